using System.Collections;
using System.Numerics;
using CornerStore.Game.Checkout;
using CornerStore.Game.Core;
using CornerStore.Game.Customers;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Content.Scripts;

// "voices": customers talking. One turned away by the closed shop, a complainer missing its product at the
// window, then two shoppers served at the till who praise the shop, and one says its voice line with a subtitle.
public sealed partial class Playthrough
{
    public const string Voices = "voices";
    public const string VoicesThai = "voices-th";
    public const string VoicesArabic = "voices-ar";

    private static readonly Vector3 ByWindow = new(0.5f, 0, 4.2f);

    private IEnumerator RunVoices(uint language)
    {
        yield return EnterStore();
        var g = GlobalVariables.GlobalVariablesG!;
        var shop = ShopVariable.ShopGlobal!;
        // As the options menu does: the choice is announced, so every label follows.
        if (GlobalDataReference.GlobalDataRef is { } reference)
        {
            reference.Language = language;
            reference.ChangeLanguage();
        }
        SaveFiles.Store.Save(OnScreenChooser.PayShownKey, true);
        StoreStocking.StockAll(g.itemData);
        var spawner = GameObject.FindObjectOfType<NPC_Spawner>()!;
        spawner.StopAllSequences();

        // The shop is still closed: a customer looks in and turns away saying so.
        var turned = AtTheWindow(spawner, complainer: false);
        yield return null;
        if (turned.actualTarget is { } first) turned.aiPath.Warp(first.Position);
        // Out on the sidewalk, where it walks off.
        yield return WalkTo(new Vector3(0, 0, ByWindow.Z), new Vector3(0, 0, 8.6f));
        yield return Until(() => turned.complainText is { Value.Length: > 0 }, 900, "the closed-shop remark");
        yield return LookAt(turned.Transform.Position + new Vector3(0, 1.6f, 0), 20);
        yield return Wait.Seconds(0.2f);
        Snapshot("01-closed");
        yield return null;
        // It has said its piece; the next one gets the window to itself.
        GameObject.Destroy(turned.GameObject);

        var sign = GameObject.Find(Player.InteractObject.OpenSignName)!;
        sign.GetComponent<Player.InteractObject>()!.Interact();
        yield return Until(() => shop.Open, 120, "the shop to open");

        // A complainer asks for a product the shelves do not have.
        yield return Until(() => ComplainSystem.Current is { Count: > 0 }, 600, "the day's complaint list");
        var missing = g.itemData.itemDataList.FirstOrDefault(r => r.ItemType != ComplainSystem.Furniture
            && !shop.CurrentShopItems.Exists(s => s.ItemId == r.ItemNameENG));
        if (missing is not null) ComplainSystem.complainItems = [missing];
        // Still out on the sidewalk, where the window spots on both sides are in view.
        var complainer = AtTheWindow(spawner, complainer: true);
        yield return null;
        // Put at the window spot it chose, so that it looks in at once.
        complainer.aiPath.Warp(complainer.actualTarget!.Position);
        yield return Until(() => complainer.complainText is { Value.Length: > 0 }, 600, "the complaint");
        yield return LookAt(complainer.Transform.Position + new Vector3(0, 1.6f, 0), 20);
        yield return Wait.Seconds(0.3f);
        Snapshot("02-complaint");
        yield return null;

        // Two shoppers; the first one called to the till says a voice line.
        for (var i = 0; i < 2; i++)
        {
            spawner.spawnCount = 0;
            spawner.SpawnSingleNPC();
            yield return Wait.Seconds(1.5f);
        }
        g.SpeechGlobal.npcCounter = 1;
        yield return WalkTo(new Vector3(0, 0, ByWindow.Z));
        yield return TakeTill();
        if (!g.OnScreenPay) Click(GameObject.Find("OnScreenToggle")!.GetComponent<Platform.UI.Toggle>()!);
        for (var served = 1; served <= 2; served++)
        {
            yield return Until(() => shop.cashierQueue.currentNPC is { itemsOnCounter: true }, 7200, "a customer at the counter");
            var npc = shop.cashierQueue.currentNPC!;
            var voice = npc.genderVoice;
            yield return Take(npc, null);
            Snapshot($"{served + 2:00}-after-sale");
            yield return null;
            Console.WriteLine($"script voices: customer {served} said \"{npc.complainText?.Value.Replace('\n', ' ')}\"" +
                (voice is null ? "" : $", voice {voice.Name} \"{SubtitleBar.Current?.Showing}\""));
        }
        Finished = true;
    }

    /// <summary>A customer put straight at a window spot, so that it looks in at once.</summary>
    private static NPC AtTheWindow(NPC_Spawner spawner, bool complainer)
    {
        spawner.spawnCount = complainer ? spawner.countSpawn : 0;
        var npc = spawner.SpawnSingleNPC()!.GetComponent<NPC>()!;
        npc.aiPath.Warp(ShopVariable.ShopGlobal!.LookWaypoints[0].Transform.Position);
        return npc;
    }
}
