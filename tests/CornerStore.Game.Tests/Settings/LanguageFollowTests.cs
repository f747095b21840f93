/*
 * Checks that the language picked at the start screen reaches what the player sees: button labels,
 * signs, box tags, product names and the reading direction of panels. StoreIn clicks the language
 * button and enters the store, and the tests then compare live texts with the text tables, which
 * take the language number as their argument. A later change goes through GlobalDataReference, by
 * setting Language and calling ChangeLanguage, and needs a frame before the labels are read. The
 * product name test uses a smaller player scene with a language holder of its own.
 */
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Game.Settings;
using CornerStore.Game.Shelves;
using CornerStore.Game.Tests.Player;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Input;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Settings;

/// <summary>What a player sees in the language chosen at the start screen.</summary>
public class LanguageFollowTests
{
    /// <summary>Buttons of the store's interface by object name, with the table of their label.</summary>
    private static readonly (string Button, Func<uint, string> Label)[] Buttons =
    [
        ("SaveButton", HudTexts.Save), ("DeveloperToggle", HudTexts.Developer), ("LookToggle", HudTexts.Look),
        ("HelpToggle", HowToPlayTexts.Help), ("EraserButton", HudTexts.Eraser), ("EmptyHandButton", HudTexts.Hand),
        ("InteractButton", HudTexts.Use), ("UnpackButton", HudTexts.Unpack), ("RetrieveButton", HudTexts.TakeBack),
        ("FillButton", HudTexts.FillShelf), ("ThrowButton", HudTexts.Throw), ("DropButton", HudTexts.PutDown),
        ("PickUpButton", HudTexts.PickUp), ("StockerPauseButton", Game.Staff.StockerTexts.PauseLabel), ("RestockerTagButton", HudTexts.StockTag),
        ("DesignButton", HudTexts.EditSign), ("MoveButton", HudTexts.Move), ("DestroyButton", HudTexts.SellBack),
        ("EraseShelfButton", HudTexts.Erase), ("EraseAllShelfButton", HudTexts.EraseAll), ("ChangePriceButton", HudTexts.SetPrice),
        ("SliderActivate", PriceDialogTexts.Slider), ("ManualActivate", PriceDialogTexts.TypePrice),
        ("AcceptPrice", PriceDialogTexts.Accept), ("CancelPrice", PriceDialogTexts.Cancel),
    ];

    /// <summary>
    /// Language 0 is in force without a choice, so no button is clicked for it. With nameShop set
    /// to false the shop is left unnamed, for tests that look at the naming window or the default
    /// name.
    /// </summary>
    private static GameTestHost StoreIn(uint language, bool nameShop = true)
    {
        var game = new GameTestHost();
        game.Frames(2);
        if (language != 0) Assert.True(game.Find("Language" + language).GetComponent<Button>()!.Click());
        game.EnterStore(nameShop: nameShop);
        return game;
    }

    /// <summary>
    /// Passes true so that the label of a hidden button is found as well; many of the listed
    /// buttons are not on screen when they are checked.
    /// </summary>
    private static string Label(GameTestHost game, string button) => game.Find(button).GetComponentInChildren<Text>(true)!.Value;

    /// <summary>
    /// Walks both the active and the persistent scene and includes hidden widgets. An input field
    /// yields its placeholder, which the game supplies, and not what the player typed.
    /// </summary>
    private static IEnumerable<string> EveryText(GameTestHost game)
    {
        foreach (var scene in new[] { game.Host.Scenes.ActiveScene, game.Host.Scenes.PersistentScene })
            foreach (var root in scene.Roots)
                foreach (var t in root.GetComponentsInChildren<Widget>(true))
                {
                    if (t is Text text) yield return text.Value;
                    else if (t is InputField field) yield return field.Placeholder;
                }
    }

    [Fact]
    public void A_player_who_picks_English_sees_no_Chinese_anywhere_in_the_store()
    {
        using var game = StoreIn(0);
        game.Find("SaveButton").GetComponent<Button>()!.Click();
        // These panels are switched on because a hidden label takes its text only when it shows.
        // Without this and the frame below, the test would read labels that were never filled in.
        game.Find("PriceChangeUI").SetActive(true);
        game.Find("LookSettings").SetActive(true);
        game.Find("DeveloperPanel").SetActive(true);
        game.Frames(1);

        var texts = EveryText(game).ToList();
        Assert.Contains("GAME DATA SAVED!", texts);
        Assert.DoesNotContain(texts, LanguageTextTests.HasCjk);
        // The check above only rules out Chinese, so this loop also asks for the exact English
        // label.
        foreach (var (button, label) in Buttons) Assert.Equal(label(0), Label(game, button));
        Assert.Equal("Run", game.Find("RunButton").GetComponentInChildren<Text>()!.Value);
        Assert.Equal("Look sensitivity", game.Find("LookSettings").GetComponentInChildren<Text>()!.Value);
    }

    [Fact]
    public void In_Portuguese_buttons_signs_and_box_labels_are_Portuguese_and_a_change_back_to_English_follows()
    {
        using var game = StoreIn(1, nameShop: false);

        foreach (var (button, label) in Buttons)
        {
            Assert.Equal(label(1), Label(game, button));
            // A table that repeats its English text for Portuguese would pass the first assertion,
            // so the label must also differ from the English one.
            Assert.NotEqual(label(0), Label(game, button));
        }
        Assert.Equal("Pular", game.Find("JumpButton").GetComponentInChildren<Text>()!.Value);
        Assert.Equal("BEM-VINDO", game.Find("Welcome Sign Front").GetComponentInChildren<Text>()!.Value);
        Assert.Equal(StoreSignTexts.StaffOnly(1), game.Find("STAFF ONLY Sign").GetComponentInChildren<Text>()!.Value);
        // A store not yet named shows the default in the player's language, and nothing is stored for it;
        // the player's own name is never translated.
        Assert.Equal("Minha Loja", game.Find("ShopName_").GetComponent<Text>()!.Value);
        Assert.False(game.Store.KeyExists(SaveGameData.ShopNameKey));
        game.Find("ShopNameField").GetComponent<InputField>()!.Text = GameTestHost.TestShopName;
        Assert.True(game.Find("ShopNameConfirm").GetComponent<Button>()!.Click());
        game.Frames(2);
        Assert.Equal(GameTestHost.TestShopName, game.Find("ShopName_").GetComponent<Text>()!.Value);

        // This box is created after Portuguese was chosen, so it has to pick up the language by
        // itself. The same box is kept and read again after the change to English.
        var fridgeBox = BoxTemplates.FurnitureBox("Fridge").Instantiate();
        game.Frames(1);
        Assert.Equal("Geladeira", fridgeBox.Transform.FindDeep("Kind")!.GameObject.GetComponent<Text>()!.Value);
        // The tag over the box says the same, seen from any side.
        Assert.Equal("Geladeira", fridgeBox.Transform.FindDeep("Contents")!.GameObject.GetComponent<Text>()!.Value);
        Assert.NotNull(fridgeBox.Transform.FindDeep("InfoCanvas")!.GameObject.GetComponent<CornerStore.Game.Player.LabelBillboard>());

        var holder = GlobalDataReference.GlobalDataRef!;
        // ChangeLanguage takes no argument, so the new number has to be in the field before the
        // call.
        holder.Language = 0;
        holder.ChangeLanguage();
        game.Frames(1);
        Assert.Equal("Save", Label(game, "SaveButton"));
        Assert.Equal("Fridge", fridgeBox.Transform.FindDeep("Kind")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal("Fridge", fridgeBox.Transform.FindDeep("Contents")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal("WELCOME", game.Find("Welcome Sign Front").GetComponentInChildren<Text>()!.Value);
        // A hidden label catches up when it shows.
        game.Find("PriceChangeUI").SetActive(true);
        game.Frames(1);
        Assert.Equal("CANCEL", Label(game, "CancelPrice"));
    }

    [Fact]
    public void In_Arabic_the_panels_read_right_to_left()
    {
        // The shop is left unnamed so that the naming window can be checked first; it is then
        // filled in and confirmed before the other panels are opened.
        using var game = StoreIn(2, nameShop: false);
        var naming = game.Find("ShopNameScreen").Transform.FindDeep("Window")!.GameObject;
        Assert.Equal(TextAlign.Right, naming.Transform.FindDeep("Title")!.GameObject.GetComponent<Text>()!.Align);
        var toggle = game.Find("ShopNameHowToPlay").GetComponent<Toggle>()!;
        // Compares the box with the middle of the toggle: for a toggle at 100 with a width of 200,
        // the box must start beyond 200.
        Assert.True(toggle.BoxRect.X > toggle.ScreenRect.X + toggle.ScreenRect.Width / 2, "the check box sits at the right end");
        Assert.Equal(TextAlign.Right, game.Find("ShopNameField").GetComponent<InputField>()!.Align);
        game.Find("ShopNameField").GetComponent<InputField>()!.Text = "Corner";
        game.Find("ShopNameConfirm").GetComponent<Button>()!.Click();
        game.Frames(1);
        game.Find("LookToggle").GetComponent<Button>()!.Click();
        game.Find("PriceChangeUI").SetActive(true);
        game.Frames(2);

        var look = game.Find("LookSettings");
        var window = look.Transform.FindDeep("Window")!.GameObject.GetComponent<Widget>()!;
        Assert.True(window.GetComponent<RightToLeftPanel>()!.Mirrored);
        var title = window.GameObject.Transform.FindDeep("Title")!.GameObject.GetComponent<Text>()!;
        Assert.Equal(LookSettingsTexts.Title(2), title.Value);
        Assert.Equal(TextAlign.Right, title.Align);
        var row = look.Transform.FindDeep("LookX")!.GameObject.GetComponentInChildren<Text>()!;
        Assert.Equal(TextAlign.Right, row.Align);
        // The close button moved to the left corner.
        var close = window.GameObject.Transform.FindDeep("Close")!.GameObject.GetComponent<Widget>()!;
        // Uses the right edge of the button, so all of it must lie in the left half of the window
        // and not just its corner.
        Assert.True(close.ScreenRect.Right < window.ScreenRect.X + window.ScreenRect.Width / 2);

        var market = game.Find("MarketPrice").GetComponent<Text>()!;
        Assert.Equal(TextAlign.Right, market.Align);
        var picture = game.Find("PictureFrame").GetComponent<Widget>()!;
        var card = game.Find("Card").GetComponent<Widget>()!;
        Assert.True(picture.ScreenRect.X > card.ScreenRect.X + card.ScreenRect.Width / 2, "the picture sits on the right");

        // The ordering computer: the tabs on the right, and each product card read right to left.
        game.Find("PriceChangeUI").SetActive(false);
        // The price dialog is hidden again before the computer opens, and a second of game time
        // passes before positions and product cards are read.
        game.Find("OrderComputerScreen").GetComponent<Purchasing.ComputerScreen>()!.Open();
        game.Seconds(1);
        var tabs = game.Find("Tabs").GetComponent<Widget>()!;
        Assert.True(tabs.ScreenRect.X > 960, "the tabs sit on the right");
        // First throws if the computer shows no product cards, so the alignment check cannot pass
        // on an empty list.
        var price = GameObject.FindObjectsOfType<Purchasing.ItemSpecification>().First().ItemPrice;
        Assert.Equal(TextAlign.Right, price.Align);
    }

    [Fact]
    public void Back_from_Arabic_the_panels_read_left_to_right_again()
    {
        using var game = StoreIn(2);
        var look = game.Find("LookSettings");
        look.SetActive(true);
        game.Frames(1);
        // The title is looked up once and read in both languages, so the same object has to turn
        // back from right to left, with its alignment and its text both following.
        var title = look.Transform.FindDeep("Title")!.GameObject.GetComponent<Text>()!;
        Assert.Equal(TextAlign.Right, title.Align);

        var holder = GlobalDataReference.GlobalDataRef!;
        holder.Language = 5;
        holder.ChangeLanguage();
        game.Frames(1);
        Assert.Equal(TextAlign.Left, title.Align);
        Assert.Equal(LookSettingsTexts.Title(5), title.Value);
    }

    [Fact]
    public void The_run_button_shows_whether_running_is_on()
    {
        using var game = StoreIn(0);
        var run = game.Find("RunButton");
        var label = run.GetComponentInChildren<Text>()!;
        var button = run.GetComponent<VirtualButton>()!;
        // Taken before the first press, so the last assertion proves that the button returns to
        // its own starting colour and not to some other one.
        var off = button.Color;

        // Each press flips the running state, and two frames pass before the flag, the label and
        // the colour are compared.
        game.Host.Input.PressOnce(PlayerController.RunButton);
        game.Frames(2);
        Assert.True(GlobalVariables.GlobalVariablesG!.playerController.b_RunToggle);
        Assert.Equal("Run: on", label.Value);
        Assert.Equal(RunToggleLabel.OnColor, button.Color);

        game.Host.Input.PressOnce(PlayerController.RunButton);
        game.Frames(2);
        Assert.Equal("Run", label.Value);
        Assert.Equal(off, button.Color);
    }

    [Fact]
    public void The_chooser_marks_the_language_in_force()
    {
        using var game = new GameTestHost();
        game.Frames(2);
        var setter = game.Find("LanguageSelect").GetComponent<LanguageSetter>()!;
        Assert.True(setter.IsMarked(0));

        game.Find("Language6").GetComponent<Button>()!.Click();
        // The chooser is set active and given a frame so that it is showing when its marks are
        // read.
        game.Find("LanguageSelect").SetActive(true);
        game.Frames(1);
        Assert.True(setter.IsMarked(6));
        // Asks for every language from 0 to 7 and expects 6 alone, so the mark that was on 0 at
        // the start must have gone.
        Assert.Equal([6u], Enumerable.Range(0, 8).Select(i => (uint)i).Where(setter.IsMarked));
    }

    /// <summary>
    /// Language 1 has its own product name. Language 9 shows the same text as language 0, which is
    /// the fallback to English.
    /// </summary>
    [Theory]
    [InlineData(0u, "Still Water 500ml")]
    [InlineData(1u, "Água Mineral sem Gás 500ml")]
    [InlineData(9u, "Still Water 500ml")]
    public void The_box_panel_names_the_product_in_the_language_or_in_English(uint language, string shown)
    {
        using var s = new PlayerTestScene(scene =>
        {
            // The holder is created inactive and the static reference is set by hand, so the
            // language is in place before the box is delivered and the panel fills in its name.
            var holder = new GameObject("Language", null, active: false).AddComponent<GlobalDataReference>();
            holder.Language = language;
            GlobalDataReference.GlobalDataRef = holder;
        });
        var box = s.Deliver();
        // The panel describes the box the player is looking at, so the player is turned to it and
        // a few frames pass before the name is read.
        s.LookAt(box);
        s.Frames(3);

        Assert.Equal(shown, s.G.dataObject.GetComponent<SetTextData>()!.ItemName.Value);
    }
}
