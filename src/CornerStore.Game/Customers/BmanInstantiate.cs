using CornerStore.Game.Content.Characters;
using CornerStore.Platform;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Customers;

/// <summary>A placed man in fixed clothes (a poster figure or a passer-by): built where it stands, dressed as set, never drawn.</summary>
public class BmanInstantiate : Component
{
    public BodyPlan plan = new(BodyShape.Average, 1.76f, 1f, BodyPlan.SkinTones[1], default);

    /// <summary>The choices from the scene data; the enumerations' first values where left unset.</summary>
    public Action<BmanCustomize>? choices;

    public GameObject? Instance { get; private set; }

    protected override void Awake()
    {
        var go = new GameObject(GameObject.Name + " Model", Transform.Parent, active: false);
        go.Transform.Position = Transform.Position;
        go.Transform.Rotation = Transform.Rotation;
        CharacterBuilder.Build(go, plan);
        var c = go.AddComponent<BmanCustomize>();
        c.drawOnCreate = false;
        choices?.Invoke(c);
        go.SetActive(true);
        Instance = go;
    }
}
