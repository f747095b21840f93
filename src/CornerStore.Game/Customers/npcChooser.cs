using CornerStore.Platform.Objects;

namespace CornerStore.Game.Customers;

/// <summary>Keeps one of the template's character models, chosen at random, and drops the others.</summary>
public class npcChooser : Component
{
    public GameObject[] npcList = [];

    /// <summary>Builds model i when it is the one kept; null when the models come built.</summary>
    public Action<int>? build;

    /// <summary>The model kept.</summary>
    public GameObject? Chosen { get; private set; }

    protected override void Awake()
    {
        if (npcList.Length == 0) return;
        var keep = Host.Random.Range(0, npcList.Length);
        for (var i = 0; i < npcList.Length; i++)
        {
            if (i == keep) continue;
            npcList[i].SetActive(false);
            GameObject.Destroy(npcList[i]);
        }
        Chosen = npcList[keep];
        build?.Invoke(keep);
        build = null;
        Chosen.SetActive(true);
    }
}
