using Hollek.Engine.Scenes;
using Hollek.Game.Achievements;

namespace Hollek.Game.Collection.Menu;

/// <summary>
/// The main screen's achievements button: readies the achievement service if it is not yet, then
/// shows its screen in place of <see cref="menuScreen"/>, and is remembered as its opener so that
/// going back focuses it again.
/// </summary>
public sealed class AchievementsButton : Component
{
    public GameObject? achievementsScreen;
    public GameObject? menuScreen;

    public void AchievementsClick()
    {
        var service = Runtime.GetSystem<AchievementService>();
        if (!service.IsInitialized) service.Initialize();
        if (!service.IsInitialized) return;
        menuScreen?.SetActive(false);
        if (achievementsScreen is null) return;
        achievementsScreen.SetActive(true);
        ScreenOpener.Opened(achievementsScreen, GameObject);
    }
}
