/*
 * Runs an endless sequence from Start: after a one-second delay it works out the next pause, holds
 * while the day is ending, spawns one customer and sleeps. The pause depends on the promotion and
 * on whether the shop is expanded. Apart from that loop, LateUpdate rewrites the shop's head count
 * each frame.
 */
using System.Collections;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Timing;

namespace CornerStore.Game.Customers;

/// <summary>Sends a customer along the street every few seconds; every third one is a complainer.</summary>
public class NPC_Spawner : Component
{
    public Template[] NPC_ = [];
    public float waitTime;
    public List<Transform> Spawns = new();
    public int countSpawn = 2;
    public int spawnCount;

    /// <summary>Whether a promotion runs and its rate; the scene's promotion manager unless set.</summary>
    public Func<(bool Running, int Rate)>? promotion;

    protected override void Start() => StartSequence(SpawnNPC());

    private IEnumerator SpawnNPC()
    {
        yield return Wait.Seconds(1f);
        while (true)
        {
            // Worked out again each round, so a promotion that starts or ends changes the gap from
            // the next round on, not the sleep under way.
            SetWaitTime();
            while (GlobalVariables.GlobalVariablesG is { endDayActive: true }) yield return Wait.Seconds(1f);
            SpawnSingleNPC();
            yield return Wait.Seconds(waitTime);
        }
    }

    public void SetWaitTime()
    {
        var (running, rate) = promotion?.Invoke() ?? Progression.PromotionManager.Current();
        waitTime = WaitTimeFor(running, rate, SaveGameData.shopExpand);
    }

    public static float WaitTimeFor(bool promotionRunning, int promoRate, bool shopExpanded)
    {
        // A running promotion overrides shop size: rate 10 gives 4 seconds, and an unlisted rate
        // such as 12 gives 15.
        if (promotionRunning)
            return promoRate switch { 5 => 5f, 10 => 4f, 15 => 3f, 20 => 2f, _ => 15f };
        return shopExpanded ? 10f : 20f;
    }

    public GameObject? SpawnSingleNPC()
    {
        var template = ChooseAvailableNPC();
        if (template is null)
        {
            GameLog.Info("No available NPCs to spawn.");
            return null;
        }
        if (Spawns.Count == 0) return null;
        var at = Spawns[Host.Random.Range(0, Spawns.Count)];
        // With countSpawn at 2 the counter runs 0, 1, 2, so the third customer complains and
        // resets it; the early returns above leave it unchanged.
        var complainer = spawnCount == countSpawn;
        spawnCount = complainer ? 0 : spawnCount + 1;
        GameLog.Info($"Spawning NPC at {at.Position}");
        // Created inactive so that complainer is set before the customer becomes active.
        var go = template.Instantiate(at.Position, at.Rotation, null, active: false);
        if (go.GetComponent<NPC>() is { } npc) npc.complainer = complainer;
        go.SetActive(true);
        return go;
    }

    public Template? ChooseAvailableNPC() => NPC_.Length == 0 ? null : NPC_[Host.Random.Range(0, NPC_.Length)];

    /// <summary>Keeps the count of people inside true to the customers present, whatever path they left by.</summary>
    protected override void LateUpdate()
    {
        if (ShopVariable.ShopGlobal is { } shop) shop.CurrentPeopleInside = NPC.CountedInside();
    }
}
