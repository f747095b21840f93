using CornerStore.Game.Content.Characters;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Customers;

/// <summary>
/// A placed person in fixed clothes (a poster figure or a passer-by): built where it stands, dressed as set,
/// never drawn at random. The two families differ only in their body and their look component.
/// </summary>
public abstract class PlacedFigure<TLook> : Component where TLook : Component, new()
{
    public BodyPlan plan;

    /// <summary>The choices from the scene data; the enumerations' first values where left unset.</summary>
    public Action<TLook>? choices;

    public GameObject? Instance { get; private set; }

    protected PlacedFigure(BodyPlan plan) => this.plan = plan;

    /// <summary>Stops the look from drawing its own random outfit when it is created.</summary>
    protected abstract void KeepFixed(TLook look);

    protected override void Awake()
    {
        var go = new GameObject(GameObject.Name + " Model", Transform.Parent, active: false);
        go.Transform.Position = Transform.Position;
        go.Transform.Rotation = Transform.Rotation;
        CharacterBuilder.Build(go, plan);
        var look = go.AddComponent<TLook>();
        KeepFixed(look);
        choices?.Invoke(look);
        go.SetActive(true);
        Instance = go;
    }
}
