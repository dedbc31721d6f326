using Hollek.Engine.Audio;
using Hollek.Engine.Scenes;

namespace Hollek.Game.Worlds.Spirits;

/// <summary>A thin tree that turns slowly, creaking, while the wanderer is in the spirit world, and stands still from its last angle in the human world.</summary>
public sealed class ThinTreeSpirit : Component
{
    public float rotationSpeed;
    public AudioSource? rotationAudio;

    [NotCopied] private HollekSpiritWorld? world;
    [NotCopied] private Action? enter;
    [NotCopied] private Action? exit;

    protected override void OnStart()
    {
        world = HollekSpiritWorld.Instance;
        if (world is null) return;
        enter = EnterAction;
        exit = ExitAction;
        world.SubscribeToSpiritWorld(enter, exit);
    }

    protected override void OnFrame()
    {
        if (world is { inSpiritWorld: true }) Transform.Rotate(rotationSpeed * Time.DeltaTime);
    }

    protected override void OnDestroy()
    {
        if (EngineObject.IsLive(world) && enter is not null && exit is not null) world.UnsubscribeFromSpiritWorld(enter, exit);
    }

    public void EnterAction() => rotationAudio?.Play();

    public void ExitAction() => rotationAudio?.Stop();
}
