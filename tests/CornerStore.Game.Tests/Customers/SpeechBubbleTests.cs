/*
 * Covers the remark over a customer's head from the words to the drawing: when it appears and
 * goes, how it fades with distance, how lines are joined, replaced or wrapped, and whether each
 * text exists in each language. Most tests spawn a customer in the real store, make it speak
 * through Say or its own behaviour, step a frame and read complainText and the bubble. The
 * language test needs only the game host, as it calls the text tables directly.
 */
using CornerStore.Game.Checkout;
using CornerStore.Game.Core;
using CornerStore.Game.Customers;
using CornerStore.Game.Tests.Support;

namespace CornerStore.Game.Tests.Customers;

/// <summary>What customers say shows in a bubble over their heads, in every language.</summary>
public class SpeechBubbleTests
{
    /// <summary>
    /// Searches upwards from the text, since the bubble component sits on the text's own object or
    /// on a parent of it.
    /// </summary>
    private static SpeechBubble Bubble(NPC npc) => npc.complainText!.GameObject.GetComponentInParent<SpeechBubble>()!;

    [Fact]
    public void A_customer_turned_away_by_a_closed_shop_says_why_in_a_bubble_and_then_falls_silent()
    {
        // Left closed so that the customer is turned away and speaks of its own accord.
        using var store = new CustomerStore(open: false);
        var npc = store.Spawn();
        var bubble = Bubble(npc);
        Assert.False(bubble.group.GameObject.ActiveSelf);
        Assert.True(store.Until(() => npc.complainText!.Value.Length > 0, 60));
        // One more frame lets the bubble lay itself out round the new words before it is measured.
        store.Game.Frames(1);
        Assert.Equal(CustomerTexts.Closed(0), npc.complainText!.Value);
        Assert.Contains(CustomerTexts.Closed(0)!, store.Toasts());
        Assert.True(bubble.group.GameObject.ActiveSelf);
        // Sized to the words: wider than a word, never wider than the canvas.
        var width = bubble.bubble.ScreenRect.Width;
        Assert.InRange(width, 300, SpeechBubble.CanvasWidth);
        Assert.True(bubble.bubble.ScreenRect.Height >= 44);
        // The remark's full display time plus a small margin, after which text and bubble must
        // both be gone.
        store.Seconds(NPC.RemarkSeconds + 0.2f);
        Assert.Equal("", npc.complainText.Value);
        Assert.False(bubble.group.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_bubble_is_drawn_over_the_walls_and_fades_out_with_distance()
    {
        using var store = new CustomerStore();
        var npc = store.Spawn();
        var bubble = Bubble(npc);
        Assert.True(bubble.GetComponent<Platform.UI.Canvas>()!.DrawOnTop);
        npc.Say("Hello");
        var eye = Platform.Rendering.Camera.Main!.Transform.Position;
        var body = npc.Transform;
        // Moves the customer and not the camera, steps one frame and returns the bubble's opacity.
        // Each call sets the position outright, so any walking in between does not add up.
        float AlphaAt(float metres)
        {
            // Along the ground in front of the camera; the bubble follows in the same frame's late update.
            body.Position = new System.Numerics.Vector3(eye.X, 0, eye.Z - metres);
            store.Game.Frames(1);
            return bubble.group.Alpha;
        }
        Assert.Equal(1f, AlphaAt(3));
        // The midpoint of the fade band; the wide range leaves room for the camera's height, which
        // the ground distance ignores.
        Assert.InRange(AlphaAt((SpeechBubble.FadeStart + SpeechBubble.HideDistance) / 2), 0.2f, 0.8f);
        Assert.Equal(0f, AlphaAt(SpeechBubble.HideDistance + 3));
        // Coming close again must bring the bubble back, so the fade may not be one-way.
        Assert.Equal(1f, AlphaAt(5));
    }

    [Fact]
    public void Lines_said_at_once_share_the_bubble_and_a_later_line_replaces_them()
    {
        using var store = new CustomerStore();
        var npc = store.Spawn();
        // No frame passes between these two calls, which is what makes them one remark, joined by
        // a line break and trimmed.
        npc.Say(CheckoutTexts.Praise(4));
        npc.Say(CheckoutTexts.Tip);
        Assert.Equal(CheckoutTexts.Praise(4)!.Trim() + "\n" + CheckoutTexts.Tip, npc.complainText!.Value);
        store.Seconds(1);
        // A blank remark adds nothing, not even an empty line, and the trailing break of the next
        // one is cut off.
        npc.Say("  ");
        npc.Say("Later\n");
        Assert.Equal("Later", npc.complainText.Value);
        // The earlier lines' timer does not cut the later one short.
        store.Seconds(NPC.RemarkSeconds - 1.5f);
        Assert.Equal("Later", npc.complainText.Value);
    }

    [Fact]
    public void A_complainer_missing_its_product_says_so_over_its_head_and_in_the_toasts()
    {
        using var store = new CustomerStore();
        // Waits until the complaint list has been filled, so that the filling cannot overwrite the
        // single entry set below.
        Assert.True(store.Until(() => ComplainSystem.Current!.Count > 0, 10));
        // Any product that is not furniture and that no shelf offers for sale, so the customer is
        // bound to miss it.
        var missing = store.G.itemData.itemDataList.First(r => r.ItemType != "Furnitures" && !store.Shop.CurrentShopItems.Any(s => s.ItemId == r.ItemNameENG));
        // With one candidate left, the complaint can only be about this product.
        ComplainSystem.complainItems = [missing];
        // Language 6 is Thai; the product's name is looked up with the same number below.
        GlobalDataReference.GlobalDataRef!.Language = 6;
        var npc = store.Spawn(complainer: true);
        Assert.True(store.Until(() => npc.IsLeaving, 90));
        // Copied as soon as the customer turns to leave, because the text over its head is cleared
        // after a while.
        var said = npc.complainText!.Value;
        Assert.StartsWith("ร้านดีนะ", said);
        Assert.Contains(DataCreator.GetName(missing, 6), said);
        Assert.EndsWith("อยู่ที่ไหน ?", said);
        Assert.Contains(said, store.Toasts());
    }

    [Fact]
    public void A_long_arabic_remark_is_broken_into_lines_in_reading_order()
    {
        using var store = new CustomerStore();
        var npc = store.Spawn();
        // The Arabic text is fetched by its number while the game's language setting stays as it
        // was, so the wrapping is tested on the words themselves.
        var said = CustomerTexts.TooExpensiveHere(2)!;
        npc.Say(said);
        store.Game.Frames(1);
        var shown = npc.complainText!.Value;
        Assert.Contains('\n', shown);
        // The same words in the same order, only the breaks added.
        Assert.Equal(said.Split(' '), shown.Replace('\n', ' ').Split(' '));
    }

    /// <summary>
    /// The language numbers the theory runs over; a new language has to be added here to be
    /// covered.
    /// </summary>
    public static TheoryData<uint> Languages => [0, 1, 2, 3, 4, 5, 6, 7];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_customer_line_exists_in_every_language(uint l)
    {
        using var game = new GameTestHost();
        game.Frames(2);
        // Needed besides the argument l: Tip, TooExpensive and Praise take no language and follow
        // the global setting.
        GlobalDataReference.GlobalDataRef!.Language = l;
        var lines = new List<string?>
        {
            CustomerTexts.Complaint(l, "Milk"), CustomerTexts.ShopEmpty(l), CustomerTexts.TooExpensiveHere(l), CustomerTexts.Closed(l),
            CustomerTexts.VendingProfit(l, 1.5f), CustomerTexts.TooExpensiveSuffix(l), CustomerTexts.EmployeeSold(l, 3, false),
            CustomerTexts.EmployeeSold(l, 3, true), CheckoutTexts.Tip, CheckoutTexts.TooExpensive,
        };
        // Praise comes in five steps, 0 to 4, and each step needs its own text.
        for (var i = 0; i < 5; i++)
        {
            lines.Add(CustomerTexts.EmployeePraise(l, i));
            lines.Add(CheckoutTexts.Praise(i));
        }
        Assert.All(lines, s => Assert.False(string.IsNullOrWhiteSpace(s)));
        // Language 0 is English: no Chinese left in what the player reads.
        if (l == 0) Assert.All(lines, s => Assert.DoesNotContain(s!, c => c is >= '\u4E00' and <= '\u9FFF'));
    }
}
