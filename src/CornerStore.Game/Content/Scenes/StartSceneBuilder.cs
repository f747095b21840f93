using CornerStore.Game.Content.Catalog;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Scenes;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Content.Scenes;

/// <summary>
/// The first scene: the global record, the start-up object (kept disabled until the record has
/// loaded) and the title screen with the language chooser, the start button and the loader.
/// </summary>
public static partial class StartSceneBuilder
{
    public static void Build(Scene scene)
    {
        var record = BuildRecord();
        var reference = BuildReference();
        record.reference = reference;
        BuildScreen(reference);
    }

    /// <summary>The record's starting state: a new store, no money yet, every starting licence unowned.</summary>
    private static SaveMainGlobal BuildRecord()
    {
        var go = new GameObject("SaveMainGlobal");
        var record = go.AddComponent<SaveMainGlobal>();
        record.StoreLevelNew = 1;
        foreach (var l in LicenseCatalog.Starting) record.licenseData.Add(new LicenseData(l.Name, l.Price));
        return record;
    }

    /// <summary>The start-up object with its own canvas for the furniture loading panel, which must outlive this scene.</summary>
    private static GlobalDataReference BuildReference()
    {
        var go = new GameObject("GlobalDataReference", null, active: false);
        var reference = go.AddComponent<GlobalDataReference>();
        // The chooser begins at the language picked last time.
        if (go.Host.GetService<Platform.Saving.SaveStore>() is { } store) reference.Language = Settings.LanguageMemory.Load(store);
        var canvas = UiFactory.ScreenCanvas("PersistentCanvas", 90, go.Transform);

        var panel = UiFactory.Panel(canvas, UiRect.Fill(), ShopPalette.Night, 0, "ShelfSpawnLoading");
        panel.WantsPointer = true;
        Settings.LanguageTextSet.Follow(UiFactory.Text(panel, UiRect.Center(1200, 90, 0, -60), "", UiTheme.TitleSize, TextAlign.Center,
            ShopPalette.Cream, bold: true, name: "Caption"), StartScreenLabels.SettingUp);
        var bar = UiFactory.Add<FillBar>(panel, UiRect.Center(760, 30, 0, 30), "ShelfFill");
        bar.Color = ShopPalette.WoodDark;
        bar.CornerRadius = 15;
        bar.FillColor = ShopPalette.Gold;
        panel.GameObject.SetActive(false);

        reference.shelfSpawnLoading = panel.GameObject;
        reference.shelfFill = bar;
        return reference;
    }

    private static void BuildScreen(GlobalDataReference reference)
    {
        var canvas = UiFactory.ScreenCanvas("StartCanvas");
        UiFactory.Panel(canvas, UiRect.Fill(), ShopPalette.Night, 0, "Backdrop").RaycastTarget = false;
        StartScreenArt.Planks(canvas);
        StartScreenArt.Awning(canvas);
        StartScreenArt.Chains(canvas);
        var subtitle = StartScreenArt.SignBoard(canvas, GameInfo.Title, StartScreenLabels.SubtitleText(0));

        var chooser = BuildLanguageChooser(canvas);
        var (load, status) = BuildLoadIndicator(canvas);
        var loader = BuildLoader(canvas);
        var start = BuildStartButton(canvas, loader.GameObject);
        var (notice, noticeText) = BuildNotice(canvas);
        var cover = BuildCover(canvas);

        var labels = canvas.GameObject.AddComponent<StartScreenLabels>();
        labels.startLabel = start.GameObject.GetComponentInChildren<Text>(true);
        labels.subtitle = subtitle;
        labels.loaderText = loader.GameObject.GetComponentInChildren<Text>(true);

        reference.LanguageSelect = chooser;
        reference.Load = load;
        reference.loadText = status;
        reference.StartButton = start.GameObject;
        reference.Loading = cover;
        reference.noticePanel = notice;
        reference.noticeText = noticeText;
    }
}
