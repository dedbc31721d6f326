using Hollek.Engine.Audio;
using Hollek.Game.Camera;
using Hollek.Game.Puzzles.Prompts;
using Hollek.Game.Worlds;

namespace Hollek.Game.Player.Presentation;

/// <summary>The wanderer's first crossing: a press of the spirit button ends the ritual, starts its music and takes him into the spirit world.</summary>
public sealed class HollekRitualBehaviour : RitualBehaviourBase
{
    public AudioSource? music;

    protected override void OnFrame()
    {
        if (InputManager.SpiritPressed()) EndRitual();
    }

    public void EndRitual()
    {
        SmoothCamera2D.Instance?.LeftPosition();
        if (music is not null && !music.IsPlaying) music.Play();
        var prompt = Runtime.FindObjectOfType<SpaceTrigger>();
        if (prompt is not null)
        {
            prompt.Enabled = false;
            prompt.GameObject.Destroy();
        }
        var world = HollekSpiritWorld.Instance;
        if (world is not null)
        {
            world.CanEnter = true;
            world.EnterSpiritWorld();
        }
        Enabled = false;
    }
}
