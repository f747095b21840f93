/*
 * Swings a door leaf between a closed and an open pose captured in Awake. A collider tagged Player
 * entering the trigger lets the interact key flip open_, and each Update eases the leaf toward the
 * pose open_ selects, so a swing carries on after the player has walked away.
 */
using System.Numerics;
using CornerStore.Platform;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Physics;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Customers;

/// <summary>A hinged door the player opens and closes with E while standing in its volume.</summary>
public class Door : Component
{
    public bool trig;
    public bool open_;
    public float smooth = 2f;
    public float DoorOpenAngle = 85f;
    public Vector3 closedRotation;
    public Vector3 openRotation;
    public Text? txt;

    /// <summary>The part that swings; the object itself when not set.</summary>
    public Transform? leaf;

    private Transform Leaf => leaf ?? Transform;

    protected override void Awake()
    {
        closedRotation = MathUtil.ToEulerDegrees(Leaf.LocalRotation);
        // The open pose is relative to the closed one: a leaf resting at yaw 90 opens to 175 with
        // the default 85.
        openRotation = closedRotation + new Vector3(0, DoorOpenAngle, 0);
    }

    protected override void Update()
    {
        var want = MathUtil.FromEulerDegrees(open_ ? openRotation : closedRotation);
        // Each frame covers a fraction of the angle left, so the leaf slows toward the end: smooth
        // 2 and a 0.02 s frame give 4%. The clamp keeps a long frame from overshooting.
        Leaf.LocalRotation = Quaternion.Slerp(Leaf.LocalRotation, want, MathUtil.Clamp01(Host.Clock.DeltaTime * smooth));
        if (!trig || !Host.Input.IsKeyPressed(Settings.KeyBindings.KeyOf(Settings.KeyBindings.Interact))) return;
        open_ = !open_;
        ShowAction();
    }

    /// <summary>The label names what E does now.</summary>
    private void ShowAction()
    {
        if (txt is null) return;
        var l = Core.GlobalDataReference.CurrentLanguage;
        txt.Value = open_
            ? Core.Loc.PickOrDefault(l, "Close E", "Fechar E", "إغلاق E", "Tutup E", "Закрыть E", "Cerrar E", "ปิด E", "Kapat E")
            : Core.Loc.PickOrDefault(l, "Open E", "Abrir E", "فتح E", "Buka E", "Открыть E", "Abrir E", "เปิด E", "Aç E");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != "Player") return;
        trig = true;
        ShowAction();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag != "Player") return;
        trig = false;
        if (txt is not null) txt.Value = " ";
    }
}
