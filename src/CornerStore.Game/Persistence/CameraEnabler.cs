using CornerStore.Game.Core;
using CornerStore.Platform.Objects;

namespace CornerStore.Game.Persistence;

/// <summary>On a full-screen panel: the scene camera rests while the panel covers it, and the record is written on open and close.</summary>
public class CameraEnabler : Component
{
    protected override void OnEnable()
    {
        SetCamera(false);
        SaveGameData.NewQuitSave();
    }

    protected override void OnDisable()
    {
        SetCamera(true);
        SaveGameData.NewQuitSave();
    }

    private static void SetCamera(bool on)
    {
        var camera = GlobalVariables.GlobalVariablesG?.myCamera;
        if (camera is not null && !camera.IsDestroyed) camera.Enabled = on;
    }
}
