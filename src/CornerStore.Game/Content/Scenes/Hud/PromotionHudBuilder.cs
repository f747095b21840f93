/*
 * Sets up the promotion feature in one pass: a manager object, the countdown chip on the HUD, the
 * billboard in the street and the panel where the player designs its sign. Build runs the two
 * private builders and connects their results, the timer text to the manager and the panel to
 * GlobalVariables. Both pieces of interface start hidden and are published through GlobalVariables
 * for other code to show. The HUD must already exist, since the chip hangs under it and the
 * designer goes on its canvas.
 */
using CornerStore.Game.Content.Models;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Core;
using CornerStore.Game.Progression;
using CornerStore.Game.Settings;
using CornerStore.Platform;
using CornerStore.Platform.Input;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes.Hud;

/// <summary>
/// Promotions and the billboard: the promotion manager, its countdown on the HUD, the billboard across the
/// street and the sign designer panel. Laid out at 1920x1080.
/// </summary>
public static class PromotionHudBuilder
{
    public const float DesignerWidth = 660, DesignerHeight = 900;
    /// <summary>
    /// The height follows the wide picture's proportions, so the preview is not distorted.
    /// Multiplying by the float width first keeps the division in floating point. It must stay a
    /// compile-time constant, because sloganY below is a const built from it.
    /// </summary>
    public const float PreviewWidth = 440, PreviewHeight = PreviewWidth * AdvertPictures.WideHeight / AdvertPictures.WideWidth;

    public static PromotionManager Build(GlobalVariables gv, StoreObjects store)
    {
        var hud = gv.HUD.GetComponent<Widget>()!;
        var promo = new GameObject("PromotionManager").AddComponent<PromotionManager>();
        // BuildCounter returns only the timer text; the chip itself is published inside it as
        // gv.PromoCounter.
        promo.timerText = BuildCounter(hud, gv);
        var l = GlobalDataReference.CurrentLanguage;
        // The billboard starts with the default slogan in the language that is current at build
        // time.
        BillboardBuilder.Build(store.Root.Transform, store.Materials, PromoTexts.DefaultSlogan(l));
        gv.AdvertHUD = BuildDesigner(hud.GetComponentInParent<Canvas>()!).GameObject;
        return promo;
    }

    /// <summary>The countdown chip under the speed buttons, shown while a promotion runs.</summary>
    private static Text BuildCounter(Widget hud, GlobalVariables gv)
    {
        var chip = UiFactory.Panel(hud, UiRect.At(UiAnchor.TopRight, 28, 196, 330, 76), ShopPalette.Window, UiTheme.Radius, "PromoCounter");
        chip.BorderWidth = 2;
        chip.BorderColor = ShopPalette.AwningRed;
        chip.RaycastTarget = false;
        // The badge covers x 12 to 162 and the timer's text starts at 172, so the two never
        // overlap. A radius of 26 on a height of 52 gives fully round ends.
        var badge = UiFactory.Panel(chip, UiRect.At(UiAnchor.Left, 12, 0, 150, 52), ShopPalette.AwningRed, 26, "PromoBadge");
        badge.RaycastTarget = false;
        var label = UiFactory.Text(badge, UiRect.Fill(8, 2, 8, 2), "", UiTheme.SmallSize, TextAlign.Center, Color.White, true, "PromoLabel");
        label.AutoShrink = true;
        label.GameObject.AddComponent<PromoCounterLabel>().label = label;
        var timer = UiFactory.Text(chip, UiRect.Fill(172, 4, 18, 4), "5:00", UiTheme.LargeSize, TextAlign.Right, ShopPalette.Gold, true, "PromoTimer");
        RightToLeftPanel.Add(chip);
        chip.GameObject.SetActive(false);
        gv.PromoCounter = chip.GameObject;
        return timer;
    }

    /// <summary>The designer at the screen's left, so the sign stays in view beside it.</summary>
    private static Panel BuildDesigner(Widget canvasRoot)
    {
        var panel = UiFactory.Panel(canvasRoot, UiRect.At(UiAnchor.Left, 32, 0, DesignerWidth, DesignerHeight), UiTheme.PanelColor, UiTheme.RadiusLarge, "AdvertHUD");
        panel.BorderWidth = 2;
        panel.BorderColor = ShopPalette.Gold;
        panel.WantsPointer = true;
        panel.Modal = true;
        // Hidden before the handler and the labels are added, so they first wake when the panel is
        // opened, after their fields have been set. Moving this to the end would let them wake
        // half wired.
        panel.GameObject.SetActive(false);
        const float pad = 32, inner = DesignerWidth - 2 * pad;

        // Adds a bold line across the panel's inner width (660 - 2 * 32 = 596). The text starts
        // empty because LanguageLabel supplies it from the function for the language in use.
        Text Label(float y, Func<uint, string> text, string name, float size = UiTheme.BodySize, Color? colour = null)
        {
            var t = UiFactory.Text(panel, UiRect.TopLeft(pad, y, inner, 44), "", size, TextAlign.Left, colour ?? UiTheme.TextMuted, true, name);
            t.GameObject.AddComponent<Purchasing.LanguageLabel>().text = text;
            return t;
        }

        // SetRect replaces the position and the 44 height given by Label, as the title size needs
        // a taller row.
        Label(24, PromoTexts.DesignerTitle, "AdvertTitle", UiTheme.TitleSize, ShopPalette.Gold).SetRect(UiRect.TopLeft(pad, 20, inner, 64));
        Label(104, PromoTexts.Poster, "PosterLabel");

        const float row = 160, arrow = 72;
        var left = UiFactory.Button(panel, UiRect.TopLeft(pad, row + (PreviewHeight - arrow) / 2, arrow, arrow), "<", null, null, ButtonStyle.Secondary,
            UiTheme.LargeSize, "AdvertLeft");
        // The frame runs from x 104 to 556 and exactly fills the gap between the arrows: the left
        // one ends at 32 + 72 = 104, the right one starts at 660 - 32 - 72 = 556. A wider preview
        // would run under them.
        var frame = UiFactory.Panel(panel, UiRect.TopLeft((DesignerWidth - PreviewWidth) / 2 - 6, row - 6, PreviewWidth + 12, PreviewHeight + 12),
            ShopPalette.WoodDark, UiTheme.RadiusSmall, "AdvertPreviewFrame");
        frame.RaycastTarget = false;
        // Stretching is harmless here: the frame less its 6 border on each side is exactly
        // PreviewWidth by PreviewHeight. The list of wide pictures must hold at least one entry.
        var preview = UiFactory.Image(frame, UiRect.Fill(6), AdvertPictures.Wide[0].Texture, preserveAspect: false, name: "AdvertPreview");
        preview.RaycastTarget = false;
        var band = PreviewHeight * AdvertPictures.BandShare;
        // Keeps the slogan inside the lowest BandShare of the picture. The picture starts 6 above
        // the frame's bottom, so an offset of 8 and a height of band - 6 leave 2 free below the
        // text and 4 above it.
        var previewText = UiFactory.Text(frame, UiRect.At(UiAnchor.Bottom, 0, 8, PreviewWidth - 20, band - 6), "", 30, TextAlign.Center, Color.White, true,
            "AdvertPreviewText");
        previewText.AutoShrink = true;
        previewText.MinFontSize = 10;
        var right = UiFactory.Button(panel, UiRect.TopLeft(DesignerWidth - pad - arrow, row + (PreviewHeight - arrow) / 2, arrow, arrow), ">", null, null,
            ButtonStyle.Secondary, UiTheme.LargeSize, "AdvertRight");
        foreach (var b in new[] { left, right }) b.HotKeyText = "";
        var count = UiFactory.Text(panel, UiRect.TopLeft(pad, row + PreviewHeight + 16, inner, 40), "1", UiTheme.BodySize, TextAlign.Center, ShopPalette.Cream, true,
            "AdvertCount");

        const float sloganY = row + PreviewHeight + 90;
        Label(sloganY, PromoTexts.Slogan, "SloganLabel");
        var input = UiFactory.InputField(panel, UiRect.TopLeft(pad, sloganY + 52, inner, UiTheme.FieldHeight), "", characterLimit: SloganText.MaxLength, name: "AdvertInput");
        input.GameObject.AddComponent<SloganPlaceholder>().field = input;
        input.FocusOnShow = true;
        var limit = UiFactory.Text(panel, UiRect.TopLeft(pad, sloganY + 52 + UiTheme.FieldHeight + 8, inner, 36), "", UiTheme.SmallSize, TextAlign.Right,
            UiTheme.TextMuted, name: "AdvertLimit");

        // The handler needs the finished widgets, and the save button below binds to its Save, so
        // it is created between the two.
        var handler = panel.GameObject.AddComponent<AdvertHUDHandler>();
        handler.input = input;
        handler.AdvertMaterials = AdvertPictures.Wide;
        handler.LeftButton = left;
        handler.RightButton = right;
        handler.countText = count;
        handler.preview = preview;
        handler.previewText = previewText;
        handler.limitText = limit;

        // Escape triggers Save, and the panel has no separate cancel button. The button takes up y
        // 784 to 868 of the 900 high panel, so the rows above must end before 784.
        var save = UiFactory.Button(panel, UiRect.At(UiAnchor.Bottom, 0, 32, inner, 84), "", handler.Save, KeyNames.Escape, ButtonStyle.Success,
            UiTheme.LargeSize, "AdvertSave");
        save.GameObject.AddComponent<Purchasing.LanguageLabel>().text = PromoTexts.Save;
        RightToLeftPanel.Add(panel);
        return panel;
    }
}
