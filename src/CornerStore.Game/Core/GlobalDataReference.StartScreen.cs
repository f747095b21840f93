using System.Collections;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Core;

// The start-screen sequence: the chooser at once, the record written after 1 s, the start button after 8 s.
public partial class GlobalDataReference
{
    public const float CarryOverDelay = 1f;
    public const float StartButtonDelay = 7f;

    /// <summary>The start of the start-screen sequence.</summary>
    public void LoadSlotPrice()
    {
        Loading?.SetActive(false);
        // The labels built before this object woke read language 0; a remembered language shows at once.
        if (Language != 0) ChangeLanguage();
        LanguageSelect?.SetActive(true);
        ShowLoadNotice();
        StartSequence(StartScreen());
    }

    public void LoadAllData() => LoadSlotPrice();

    private IEnumerator StartScreen()
    {
        Load?.SetActive(true);
        yield return Wait.Seconds(CarryOverDelay);
        CarryOver();
        Platform.Physics.PhysicsWorld.WarmUp();
        // Building a person the first time compiles the character code; done here, the store's first
        // customer does not stall the loading bar.
        // Its own random source, so the game's draws (and every seeded crowd) stay as they are.
        var person = new Platform.Objects.GameObject("Warm-up person");
        person.SetActive(false);
        Content.Characters.CharacterBuilder.Build(person, Content.Characters.BodyPlan.Random(new Platform.GameRandom(1)));
        Platform.Objects.GameObject.Destroy(person);
        // The store's music is synthesised here too, while the player reads the start screen.
        _ = Content.GameContent.StoreMusic;
        yield return Wait.Seconds(StartButtonDelay);
        // The store may be loaded before the wait is over (the developer's quick start, a script); the start
        // screen's objects are gone with their scene by then.
        if (StartButton is null or { IsDestroyed: true }) yield break;
        StartButton.SetActive(true);
        Load?.SetActive(false);
        UpdateLoadText();
    }

    private void CarryOver()
    {
        var g = SaveMainGlobal.saveMainGlobal;
        if (g is null) return;
        if (bigBoxData.Count > 0) g.bigBoxData = bigBoxData;
        if (prefabData.Count > 0) g.prefabData = prefabData;
        if (shelfData.Count > 0) g.shelfData = shelfData;
        if (shelfSlotDataSaveable.Count > 0) g.shelfSlotDataSaveable = shelfSlotDataSaveable;
        if (boxSlotDataSaveable.Count > 0) g.boxSlotDataSaveable = boxSlotDataSaveable;
        if (defaultsData.Count > 0) g.defaultsData = defaultsData;
        if (defaultsPosition.Count > 0) g.defaultsPosition = defaultsPosition;
        if (defaultsRotation.Count > 0) g.defaultsRotation = defaultsRotation;

        var store = SaveFiles.Store;
        if (!store.FileExists(SaveFiles.Global)) g.WriteRecord();
        foreach (var legacy in new[] { SaveFiles.LegacyBoxes, SaveFiles.LegacyShelves })
            if (store.FileExists(legacy)) store.DeleteFile(legacy);
    }

    private void ShowLoadNotice()
    {
        var notice = SaveMainGlobal.saveMainGlobal?.LoadNotice;
        if (notice is null || noticePanel is null) return;
        if (noticeText is not null) noticeText.Value = notice;
        noticePanel.SetActive(true);
    }
}
