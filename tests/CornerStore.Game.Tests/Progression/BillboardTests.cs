/*
 * Drives the billboard designer through the running game and checks what the board, the HUD and
 * the save then hold. Most tests start from Designing, which walks the computer's pages to the
 * designer, press its buttons or set its input field, and compare the board's two faces with
 * AdvertPictures and the cleaned slogan. The restart tests also read the saved DecorationElement
 * and look at the scene again afterwards. Handlers belong to one loaded store, so the board has to
 * be looked up again after each Restart. The last two tests cover a sidewalk sign, which shares
 * the designer, and a player standing at the billboard.
 */
using System.Numerics;
using CornerStore.Game.Content.Models;
using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Persistence;
using CornerStore.Game.Progression;
using CornerStore.Game.Shelves;
using CornerStore.Game.Tests.Loop;
using CornerStore.Game.Tests.Ordering;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Tests.Progression;

/// <summary>The billboard across the street and its designer: posters, the slogan, and the design kept over a restart.</summary>
public class BillboardTests
{
    /// <summary>
    /// Looks the board up by object name, because a sidewalk sign carries a DecorationHandler too
    /// and a search by type could return the wrong one.
    /// </summary>
    private static DecorationHandler Board(GameTestHost game) => game.Find(BillboardBuilder.Name).GetComponent<DecorationHandler>()!;

    private static InputField Field(GameTestHost game) => game.Find("AdvertInput").GetComponent<InputField>()!;

    private static string Count(GameTestHost game) => game.Find("AdvertCount").GetComponent<Text>()!.Value;

    /// <summary>From the computer's promotions page into the designer.</summary>
    private static ComputerSession Designing()
    {
        var s = new ComputerSession();
        s.Open();
        s.Tab("Promotions");
        s.Press("DesignBillboard");
        return s;
    }

    /// <summary>
    /// Compares by reference, so an equal copy of the material would fail. The poster number counts
    /// from zero, while the designer's counter counts from one: poster 3 is shown as "4 / n".
    /// </summary>
    private static void AssertWears(DecorationHandler board, int poster)
    {
        Assert.Same(AdvertPictures.Wide[poster], board.DecorMaterial01!.Material);
        Assert.Same(AdvertPictures.Wide[poster], board.DecorMaterial02!.Material);
    }

    [Fact]
    public void The_designer_opens_from_the_computer_with_the_boards_own_view()
    {
        using var s = Designing();
        var board = Board(s.Game);
        Assert.False(s.G.ComputerUI.ActiveSelf);
        Assert.True(s.G.AdvertHUD.ActiveInHierarchy);
        Assert.Same(board, s.G.CurrentGlobalDecorationHandler);
        Assert.True(board.Camera!.ActiveInHierarchy);
        Assert.False(s.G.myCamera.Enabled);
        // With the player's camera disabled, the main camera has to be the board's own, or the
        // designer would show the wrong view.
        Assert.Same(board.Camera.GetComponent<Camera>(), Camera.Main);
        Assert.False(s.G.HUD.ActiveSelf);
        Assert.True(s.Game.Host.Ui.ModalOpen, "The player could walk off while designing.");
        Assert.Equal("1 / " + AdvertPictures.Names.Length, Count(s.Game));
        Assert.Equal(PromoTexts.DefaultSlogan(0), Field(s.Game).Text);

        // Saving also closes the designer, so everything that opening changed is checked in
        // reverse: HUD, current handler, both cameras and the modal hold.
        s.Press("AdvertSave");
        Assert.False(s.G.AdvertHUD.ActiveSelf);
        Assert.Null(s.G.CurrentGlobalDecorationHandler);
        Assert.True(s.G.myCamera.Enabled);
        Assert.False(board.Camera.ActiveSelf);
        Assert.True(s.G.HUD.ActiveSelf);
        Assert.False(s.Game.Host.Ui.ModalOpen);
    }

    [Fact]
    public void The_arrows_wrap_round_the_posters_both_ways()
    {
        using var s = Designing();
        var board = Board(s.Game);
        var n = AdvertPictures.Names.Length;
        Assert.True(n >= 6);
        // The board starts on poster 0, so one step left must land on n - 1 and not on a negative
        // index.
        s.Press("AdvertLeft");
        AssertWears(board, n - 1);
        Assert.Equal($"{n} / {n}", Count(s.Game));
        s.Press("AdvertRight");
        AssertWears(board, 0);
        // Starts from poster 0 and presses n - 1 times, which ends on the last poster without
        // wrapping.
        for (var i = 1; i < n; i++) s.Press("AdvertRight");
        AssertWears(board, n - 1);
        // Right from the last shows the first.
        s.Press("AdvertRight");
        AssertWears(board, 0);
        Assert.Equal($"1 / {n}", Count(s.Game));
        Assert.Same(AdvertPictures.Wide[0].Texture, s.Game.Find("AdvertPreview").GetComponent<Image>()!.Picture);
    }

    /// <summary>
    /// Each row pairs typed text with what must appear. The bell and the NUL vanish, CR LF becomes
    /// a single space and the tab becomes one too, direction overrides are dropped, and a lone
    /// surrogate turns into U+FFFD. Forty letters are cut to MaxLength, Arabic passes unchanged and
    /// blanks alone give an empty slogan.
    /// </summary>
    public static TheoryData<string, string> Slogans => new()
    {
        { "Fresh every day", "Fresh every day" },
        { "Big\u0007 sale\r\ntoday\t!", "Big sale today !" },
        { new string('A', 40), new string('A', SloganText.MaxLength) },
        { "عروض رائعة كل يوم", "عروض رائعة كل يوم" },
        { "\u202Eevil\u202C twin", "evil twin" },
        { "ab\uD800cd\0", "ab\uFFFDcd" },
        { "   ", "" },
    };

    [Theory]
    [MemberData(nameof(Slogans))]
    public void A_slogan_goes_on_both_faces_as_one_safe_line_that_fits(string typed, string shown)
    {
        using var s = Designing();
        var board = Board(s.Game);
        Field(s.Game).Text = typed;
        // The faces are read only after a frame has run, since assigning the field's text is not
        // followed by any button press that would apply it.
        s.Frames(1);
        Assert.Equal(shown, board.DecorText01!.Value);
        Assert.Equal(shown, board.DecorText02!.Value);
        // The counter measures the cleaned text, not the typed one: forty letters typed show
        // MaxLength on both sides of the slash.
        Assert.Equal($"{shown.Length}/{SloganText.MaxLength}", s.Game.Find("AdvertLimit").GetComponent<Text>()!.Value);
        Assert.Equal(shown, s.Game.Find("AdvertPreviewText").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void The_design_is_kept_under_its_own_key_and_comes_back_after_a_restart()
    {
        using var s = Designing();
        s.Press("AdvertRight");
        s.Press("AdvertRight");
        s.Press("AdvertRight");
        Field(s.Game).Text = "Fresh deals";
        s.Frames(1);
        // Taken after the edits but before the save, so any difference found later would come from
        // saving the billboard.
        var record = RecordSnapshot.Take(s.Record);
        s.Press("AdvertSave");

        Assert.True(s.Game.FreshStore().TryLoad(BillboardBuilder.UniqueId, out DecorationElement kept));
        Assert.Equal("Fresh deals", kept.TableName);
        // The poster is saved by name, not by index. Three steps right from poster 0 make it the
        // name at index 3.
        Assert.Equal(AdvertPictures.Names[3], kept.MaterialUse);
        // The placed signs' records know nothing of it, so no sign is made from it at the restore.
        Assert.Empty(RecordSnapshot.Differences(record, RecordSnapshot.Take(s.Record)));
        Assert.Empty(s.Record.decorationData);
        Assert.DoesNotContain(BillboardBuilder.UniqueId, s.Record.shelfData);

        s.Restart();
        var board = Board(s.Game);
        AssertWears(board, 3);
        Assert.Equal("Fresh deals", board.DecorText01!.Value);
        Assert.Equal("Fresh deals", board.DecorText02!.Value);
        // The fixed board must be the only handler after the restore. A second one would mean that
        // the saved design had also been turned into a sidewalk sign.
        Assert.Single(GameObject.FindObjectsOfType<DecorationHandler>());
        Assert.Equal(new Vector3(0, 0, StoreLayout.RoadFarZ + 1.5f), board.Transform.Position);
    }

    [Fact]
    public void A_damaged_design_leaves_the_default_board_and_bad_characters_never_reach_it()
    {
        var game = new GameTestHost();
        // Puts a plain string where a DecorationElement is expected, before the session is built
        // on this host, so the store has to come up with an unreadable design.
        game.Store.Save(BillboardBuilder.UniqueId, "not a design");
        using (var s = new ComputerSession(game))
        {
            AssertWears(Board(s.Game), 0);
            Assert.Equal(PromoTexts.DefaultSlogan(0), Board(s.Game).DecorText01!.Value);
            // This design can be read but its contents are bad. The line break becomes a space and
            // the NUL is dropped, giving "Line one", and the unknown poster name falls back to
            // poster 0. The good half of the design survives the bad half.
            s.Game.Store.Save(BillboardBuilder.UniqueId, new DecorationElement { TableName = "Line\none\u0000", MaterialUse = "NoSuchPoster" });
            s.Restart();
            var board = Board(s.Game);
            Assert.Equal("Line one", board.DecorText01!.Value);
            AssertWears(board, 0);
        }
    }

    [Fact]
    public void A_sidewalk_sign_wears_its_own_cut_of_the_poster_and_keeps_it_in_its_record()
    {
        using var s = new ComputerSession();
        // Created inactive so that PieceIdentity can assign the id before SetActive brings the
        // sign to life.
        var go = Content.Templates.FurnitureTemplates.Get(DecorationHandler.KindName).Instantiate(new Vector3(2.3f, 0, 8.3f), Quaternion.Identity, null, active: false);
        PieceIdentity.Assign(go, "sign-1", newlyPlaced: true);
        go.SetActive(true);
        var sign = go.GetComponent<DecorationHandler>()!;
        Assert.Same(AdvertPictures.Tall[0], sign.DecorMaterial01!.Material);
        // Opens the designer straight from the sign. It has no camera of its own, so the player's
        // stays enabled, unlike at the billboard.
        sign.SetValue();
        s.Frames(1);
        Assert.True(s.G.AdvertHUD.ActiveInHierarchy);
        Assert.True(s.G.myCamera.Enabled, "A sign without its own view took the player's away.");
        s.Press("AdvertRight");
        Field(s.Game).Text = "Open late";
        s.Frames(1);
        Assert.Same(AdvertPictures.Tall[1], sign.DecorMaterial01.Material);
        Assert.Same(AdvertPictures.Tall[1], sign.DecorMaterial02!.Material);
        s.Press("AdvertSave");
        // A sign is saved in the record's decorationData, where the billboard leaves no entry. The
        // poster name is the same for both cuts, so the handler decides between Tall and Wide.
        var element = Assert.Single(s.Record.decorationData);
        Assert.Equal(("Open late", AdvertPictures.Names[1]), (element.TableName, element.MaterialUse));
        // The billboard is left as it was.
        AssertWears(Board(s.Game), 0);

        s.Restart();
        // The billboard is a DecorationHandler as well, and Fixed tells it apart from the one
        // restored sign.
        var back = Assert.Single(GameObject.FindObjectsOfType<DecorationHandler>(), d => !d.Fixed);
        Assert.Same(AdvertPictures.Tall[1], back.DecorMaterial01!.Material);
        Assert.Equal("Open late", back.DecorText02!.Value);
    }

    [Fact]
    public void Standing_in_front_of_the_board_offers_its_design_but_never_a_move_or_a_sale()
    {
        using var v = new StoreVisit(new GameTestHost());
        v.WalkTo(new Vector3(0, 0, 4.6f), new Vector3(0, 0, 9f), new Vector3(0, 0, 15.8f));
        // With the eraser in hand a normal piece could be offered for sale, so this is the state
        // in which the board's refusal means something.
        v.Press(v.G.EraserButton);
        v.LookAt(BillboardBuilder.FaceCentre, 5);
        Assert.False(StoreVisit.Shown(v.G.Move_), "The billboard offered a move.");
        Assert.False(StoreVisit.Shown(v.G.DestroyB), "The billboard offered a sale.");
        Assert.False(StoreVisit.Shown(v.G.Design), "The eraser in hand still offered the design.");
        v.Press(v.Button("EmptyHandButton"));
        v.LookAt(BillboardBuilder.FaceCentre, 5);
        Assert.True(StoreVisit.Shown(v.G.Design), "No design button at the billboard.");
        Assert.False(StoreVisit.Shown(v.G.Move_));
        // Calls both actions directly, past the hidden buttons, so the handler itself has to
        // refuse. The balance is noted first because a sale would change it, and the second of
        // waiting gives a delayed removal time to show.
        var balance = SaveGameData.Balance;
        var board = Board(v.Game);
        board.DestroyShelf();
        board.MoveShelf();
        v.Seconds(1);
        Assert.False(board.IsDestroyed);
        Assert.False(v.G.buildingPlaceMode);
        Assert.Equal(balance, SaveGameData.Balance);

        v.Press(v.G.DesignButton);
        Assert.True(StoreVisit.Shown(v.G.AdvertHUD));
        Assert.Same(board, v.G.CurrentGlobalDecorationHandler);
    }
}
