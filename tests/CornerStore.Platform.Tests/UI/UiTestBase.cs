using System.Numerics;
using CornerStore.Platform.UI;

namespace CornerStore.Platform.Tests.UI;

/// <summary>A headless game with one screen canvas, and pointer helpers that step a frame.</summary>
public abstract class UiTestBase : IDisposable
{
    protected readonly GameHost Host = new(new GameHostOptions { Seed = 1 });
    protected readonly Canvas Canvas;

    protected UiTestBase()
    {
        // A layout skipped for want of a change is worked out anyway and must agree.
        Host.Ui.CheckSkippedWork = true;
        Canvas = UiFactory.ScreenCanvas();
    }

    public void Dispose() => Host.Dispose();

    protected void Step() => Host.Step(GameHost.FixedStep);

    protected void Click(float x, float y)
    {
        Host.Input.Click(new Vector2(x, y));
        Step();
    }

    protected void Click(Widget w)
    {
        Layout();
        Click(w.ScreenRect.Center.X, w.ScreenRect.Center.Y);
    }

    protected void Press(float x, float y)
    {
        Host.Input.Pointer = new Vector2(x, y);
        Host.Input.PointerDown = true;
        Step();
    }

    protected void MoveTo(float x, float y)
    {
        Host.Input.Pointer = new Vector2(x, y);
        Step();
    }

    protected void Release()
    {
        Host.Input.PointerDown = false;
        Step();
    }

    protected List<UiDrawCommand> Draw(Canvas? canvas = null)
    {
        var list = new UiDrawList();
        (canvas ?? Canvas).BuildDrawList(list);
        return list.Commands;
    }

    protected void Layout() => Host.Ui.Layout();
}
