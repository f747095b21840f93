/*
 * Puts a caption and a progress bar on one full-screen panel, then adds to that panel the
 * LoadScene component that is handed the bar.
 */
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Scenes;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes;

/// <summary>The empty scene between two days: a loading screen that loads the store again.</summary>
public static class BlankSceneBuilder
{
    public static void Build(Scene scene)
    {
        var canvas = UiFactory.ScreenCanvas("BlankCanvas");
        var panel = UiFactory.Panel(canvas, UiRect.Fill(), ShopPalette.Night, 0, "Loader");
        // The language is read once, while the scene is being built.
        UiFactory.Text(panel, UiRect.Center(1200, 90, 0, -50), StartScreenLabels.OpeningText(GlobalDataReference.CurrentLanguage),
            UiTheme.TitleSize, TextAlign.Center, ShopPalette.Cream, bold: true, name: "Caption");
        var bar = UiFactory.Add<FillBar>(panel, UiRect.Center(760, 30, 0, 40), "Fill");
        bar.Color = ShopPalette.WoodDark;
        // Half of the bar's height of 30, which makes its ends fully round.
        bar.CornerRadius = 15;
        bar.FillColor = ShopPalette.Green;
        var loader = panel.GameObject.AddComponent<LoadScene>();
        loader.blank = true;
        loader.fill = bar;
    }
}
