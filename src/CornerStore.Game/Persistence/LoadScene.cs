using System.Collections;
using CornerStore.Game.Core;
using CornerStore.Platform.Timing;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Persistence;

/// <summary>A loading screen that loads the game scene in the background and lets it in when ready.</summary>
public class LoadScene : Component
{
    public const string GameScene = "MainShopScene";

    /// <summary>This is the day-change loader of the "Blank" scene.</summary>
    public bool blank;
    public FillBar? fill;

    private bool _loading;

    protected override void Start() => Load();

    public void Load()
    {
        if (_loading) return;
        _loading = true;
        StartSequence(Loading());
    }

    private IEnumerator Loading()
    {
        if (blank)
        {
            GlobalDataReference.GlobalDataRef?.DeleteKeys();
            yield return Wait.Seconds(3);
        }
        else
        {
            yield return Wait.Seconds(1);
        }
        var op = Host.Scenes.LoadSceneAsync(GameScene);
        op.AllowSceneActivation = false;
        while (op.Progress < 0.9f)
        {
            if (fill is not null) fill.FillAmount = op.Progress / 0.9f;
            yield return Wait.Frame;
        }
        if (fill is not null) fill.FillAmount = 1;
        while (GlobalDataReference.GlobalDataRef is { readd: true }) yield return Wait.Frame;
        op.AllowSceneActivation = true;
    }
}
