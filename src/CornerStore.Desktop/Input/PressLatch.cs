using Microsoft.Xna.Framework.Input;

namespace CornerStore.Desktop.Input;

/// <summary>
/// Keeps presses that began and ended between two frames (a touchpad's tap-to-click, a very short key tap):
/// polling the live state would never see them. A latched press counts as held for one frame, so the
/// next frame sees its release like any other.
/// </summary>
public sealed class PressLatch
{
    private readonly object _gate = new();
    private readonly HashSet<Keys> _keys = new();
    private readonly List<Keys> _scratch = new();
    private int _mouseDowns;

    /// <summary>The left mouse button went down (from the window's event stream).</summary>
    public void MouseDown() => Interlocked.Increment(ref _mouseDowns);

    /// <summary>A key went down (from the window's event stream).</summary>
    public void KeyDown(Keys key)
    {
        lock (_gate) _keys.Add(key);
    }

    /// <summary>The left button as this frame sees it: held now, or pressed since the last frame.</summary>
    public bool MouseFrame(bool liveDown) => Interlocked.Exchange(ref _mouseDowns, 0) > 0 || liveDown;

    /// <summary>The keyboard as this frame sees it: the keys held now and those pressed since the last frame.</summary>
    public KeyboardState KeysFrame(KeyboardState live)
    {
        lock (_gate)
        {
            if (_keys.Count == 0) return live;
            _scratch.Clear();
            _scratch.AddRange(live.GetPressedKeys());
            foreach (var k in _keys)
                if (!_scratch.Contains(k)) _scratch.Add(k);
            _keys.Clear();
        }
        return new KeyboardState(_scratch.ToArray());
    }

    /// <summary>Forgets what was latched (the window lost focus).</summary>
    public void Clear()
    {
        lock (_gate) _keys.Clear();
        Interlocked.Exchange(ref _mouseDowns, 0);
    }
}
