using System.Numerics;
using CornerStore.Game.Core;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Game.Shelves;
using CornerStore.Platform.Objects;
using CornerStore.Platform.UI;

namespace CornerStore.Game.Purchasing;

// Starting and confirming a placement or a move with the furniture ghost.
public partial class SpawnBox
{
    /// <summary>Where a piece being moved waits, far from everything, until its new place is confirmed.</summary>
    public static readonly Vector3 ParkingSpot = new(-5144f, -1.94333f, -13435f);

    /// <summary>The game-speed buttons, held while a ghost is out.</summary>
    public Button? Time01, Time02, Time03;
    public bool needToBack;
    public float currentTime = 1f;

    /// <summary>Begins placing a new piece from the ghost template <paramref name="ghost"/>.</summary>
    public void SpawnGhost(Template ghost)
    {
        var g = GlobalVariables.GlobalVariablesG;
        if (g is null) return;
        HoldGameSpeed();
        g.ghostHUD?.SetActive(true);
        g.buildingPlaceMode = true;
        var start = Raycasting.hit.HasHit ? Raycasting.hit.Point : InFront(g);
        g.raycastGhost = ghost.Instantiate(start, Quaternion.Identity);
    }

    /// <summary>Begins moving <c>instanceMove</c>: the ghost appears where the piece stands, the piece waits far away.</summary>
    public void SpawnGhostMove(Transform currentPos, Template ghost)
    {
        var g = GlobalVariables.GlobalVariablesG;
        if (g is null) return;
        HoldGameSpeed();
        g.ghostHUD?.SetActive(true);
        g.raycastGhost = ghost.Instantiate(currentPos.Position, currentPos.Rotation);
        if (g.instanceMove is { } piece) piece.Transform.Position = ParkingSpot;
    }

    /// <summary>The Place button: the piece stands where the ghost is going, if it may.</summary>
    public void SpawnCustomShelf(Template finalObj)
    {
        var g = GlobalVariables.GlobalVariablesG;
        if (g?.globalGhost is not { IsDestroyed: false } ghost || g.rotateHappen) return;
        var position = ghost.TargetPosition;
        var rotation = ghost.TargetRotation;
        // Checked again here: the colour may lag a frame behind a quick turn of the view.
        if (ghost.BlocksCheckout(position, rotation))
        {
            ShelfContext.Toast(PlacementTexts.KeepCheckoutClear);
            return;
        }
        if (!ghost.CanStandAt(position, rotation))
        {
            ShelfContext.Toast(PlacementTexts.CannotPlace);
            return;
        }
        g.AdvertTutorial?.SetActive(false);
        ReleaseGameSpeed();
        g.PlaceItemButton?.OnClick.RemoveAllListeners();

        if (g.rearrangeItem && g.instanceMove is { } moved)
        {
            moved.Transform.Position = position;
            moved.Transform.Rotation = rotation;
            g.dustFXBig?.Instantiate(position, Quaternion.Identity);
            GameObject.Destroy(ghost.GameObject);
            PieceIdentity.SavePose(moved);
            g.buildingPlaceMode = false;
            g.rearrangeItem = false;
            g.instanceMove = null;
            g.ghostHUD?.SetActive(false);
            g.sfxHandler?.PlayRandomPlace();
            ShelfContext.Toast(PlacementTexts.Moved);
            SaveGameData.NewQuitSave();
            return;
        }

        var piece = finalObj.Instantiate(position, rotation, null, active: false);
        PieceIdentity.Assign(piece, Guid.NewGuid().ToString(), newlyPlaced: true);
        piece.SetActive(true);
        GameObject.Destroy(ghost.GameObject);
        g.ghostHUD?.SetActive(false);
        g.ghostPlace?.SetActive(false);
        g.buildingPlaceMode = false;
        g.dustFXBig?.Instantiate(position, Quaternion.Identity);
        g.sfxHandler?.PlayRandomPlace();
        SaveGameData.NewQuitSave();
    }

    /// <summary>Placing runs at normal speed; a faster speed comes back after Place.</summary>
    private void HoldGameSpeed()
    {
        SetSpeedButtons(false);
        var clock = Host.Clock;
        if (clock.TimeScale > 1)
        {
            currentTime = clock.TimeScale;
            needToBack = true;
            clock.TimeScale = 1;
        }
    }

    private void ReleaseGameSpeed()
    {
        SetSpeedButtons(true);
        if (!needToBack) return;
        Host.Clock.TimeScale = currentTime;
        needToBack = false;
    }

    private void SetSpeedButtons(bool on)
    {
        if (Time01 is not null) Time01.Interactable = on;
        if (Time02 is not null) Time02.Interactable = on;
        if (Time03 is not null) Time03.Interactable = on;
    }

    private static Vector3 InFront(GlobalVariables g)
    {
        var view = g.boxSnap;
        if (view is null) return Vector3.Zero;
        var f = view.Forward;
        f.Y = 0;
        var at = view.Position + (f.LengthSquared() > 1e-6f ? Vector3.Normalize(f) : -Vector3.UnitZ) * 2f;
        at.Y = 0;
        return at;
    }
}
