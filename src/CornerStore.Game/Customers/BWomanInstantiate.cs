using CornerStore.Game.Content.Characters;
using CornerStore.Platform;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Customers;

/// <summary>A placed woman in fixed clothes (a poster figure or a passer-by): built where it stands, dressed as set, never drawn.</summary>
public class BWomanInstantiate : Component
{
    public BodyPlan plan = new(BodyShape.Slim, 1.68f, 0.9f, BodyPlan.SkinTones[1], default);

    /// <summary>The choices from the scene data; the enumerations' first values where left unset.</summary>
    public Action<BWomanCustomise>? choices;

    public GameObject? Instance { get; private set; }

    protected override void Awake()
    {
        var go = new GameObject(GameObject.Name + " Model", Transform.Parent, active: false);
        go.Transform.Position = Transform.Position;
        go.Transform.Rotation = Transform.Rotation;
        CharacterBuilder.Build(go, plan);
        var c = go.AddComponent<BWomanCustomise>();
        c.drawOnCreate = false;
        choices?.Invoke(c);
        go.SetActive(true);
        Instance = go;
    }
}
