using CornerStore.Game.Core;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Player;

/// <summary>The eraser's model: its action animation fires the spray.</summary>
public class EraserAction : Component
{
    /// <summary>The spray effect, on the model's first child.</summary>
    public GameObject? spray;

    /// <summary>Seconds the spray stays visible.</summary>
    public float sprayTime = 0.35f;

    public int SprayCount { get; private set; }

    protected override void Awake()
    {
        if (spray is null && Transform.ChildCount > 0) spray = Transform.GetChild(0).GameObject;
        spray?.SetActive(false);
    }

    /// <summary>Called by the eraser's action animation.</summary>
    public void ShootParticle()
    {
        SprayCount++;
        if (spray is not null)
        {
            spray.SetActive(true);
            Invoke(() => spray.SetActive(false), sprayTime);
        }
        GlobalVariables.GlobalVariablesG?.sfxHandler?.playSFX(11);
    }
}
