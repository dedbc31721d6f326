using Hollek.Engine.Animation;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Effects;

/// <summary>Something that bends in the wind: its animator hears when the wind rises ("ToWind") and falls ("FromWind").</summary>
public sealed class WindObjectMarker : Component
{
    public const string ToWind = "ToWind";
    public const string FromWind = "FromWind";

    public Animator? animator;

    public void StartWind() => animator?.SetTrigger(ToWind);

    public void StopWind() => animator?.SetTrigger(FromWind);
}
