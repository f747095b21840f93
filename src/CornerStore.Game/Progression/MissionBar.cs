using CornerStore.Platform.Objects;

namespace CornerStore.Game.Progression;

/// <summary>Folds the mission panel away and back.</summary>
public class MissionBar : Component
{
    public bool status = true;
    public GameObject? missionBar;

    public void Hide()
    {
        status = !status;
        missionBar?.SetActive(status);
    }
}
