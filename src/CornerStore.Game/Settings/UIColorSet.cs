using System.Collections;
using CornerStore.Game.Core;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Settings;

/// <summary>
/// A panel that follows the interface style: light ("#FFFFFF" at 210/255) with the minimal look, else dark
/// ("#000000" at 90/255). Its texts turn dark on the light panel so they stay readable.
/// </summary>
public class UIColorSet : Component
{
    public Panel? myImage;
    public string whiteColor = "#FFFFFF";
    public string blackColor = "#000000";
    public const float WhiteAlpha = 210f / 255f, BlackAlpha = 90f / 255f;
    public float whiteAlpha = WhiteAlpha, blackAlpha = BlackAlpha;

    /// <summary>Texts of the panel that turn dark on the light look.</summary>
    public List<Text> texts = new();
    public Color darkText = new(0.12f, 0.1f, 0.09f);

    private readonly Dictionary<Text, Color> _textColours = new();

    protected override void OnEnable()
    {
        GlobalVariables.MinimalUICall += Refresh;
        GlobalVariables.DefaultUICall += Refresh;
        StartSequence(SetSoon());
    }

    protected override void OnDisable()
    {
        GlobalVariables.MinimalUICall -= Refresh;
        GlobalVariables.DefaultUICall -= Refresh;
    }

    // Real time: the pause menu stops game time, and its own panels recolour too.
    private IEnumerator SetSoon()
    {
        yield return Wait.Realtime(0.0001f);
        Refresh();
    }

    public void Refresh()
    {
        if (GlobalVariables.GlobalVariablesG?.MinimalUI == true) OnWhite();
        else OnBlack();
    }

    public void OnWhite() => Set(whiteColor, whiteAlpha, true);

    public void OnBlack() => Set(blackColor, blackAlpha, false);

    private void Set(string hex, float alpha, bool light)
    {
        if (myImage is null)
        {
            GameLog.Info("myImage is null. Cannot set color.");
            return;
        }
        if (!Color.TryParseHex(hex, out var c)) return;
        myImage.Color = c.WithAlpha(alpha);
        foreach (var t in texts)
        {
            if (!_textColours.TryGetValue(t, out var own)) _textColours[t] = own = t.Color;
            t.Color = light ? darkText : own;
        }
    }
}
