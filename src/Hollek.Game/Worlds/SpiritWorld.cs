using Hollek.Engine.Scenes;
using Hollek.Game.Core;

namespace Hollek.Game.Worlds;

/// <summary>
/// The scene's registry of incarnations, as spirits or as human objects. It follows the
/// spirit-world switch: on each switch the incarnations of the world entered are activated and
/// those of the world left deactivated, and each then fades itself.
/// </summary>
public sealed class SpiritWorld : SingletonBehaviour<SpiritWorld>
{
    public float alphaSpeed = 0.4f;

    [NotCopied] private readonly HashSet<Incarnation> spirits = new();
    [NotCopied] private readonly HashSet<Incarnation> humanObjects = new();
    private bool inSpiritWorld;

    protected override void OnStart()
    {
        var world = HollekSpiritWorld.Instance;
        if (world is null) MissingService.Report<HollekSpiritWorld>();
        else world.SubscribeToSpiritWorld(EnterSpiritWorld, ExitSpiritWorld);
    }

    /// <summary>Adds a spirit, which takes the registry's speed unless it ignores it, and sets it for the current world.</summary>
    public void RegisterSpirit(Incarnation incarnation)
    {
        spirits.Add(incarnation);
        incarnation.registry = this;
        if (!incarnation.ignoreParentSpeed) incarnation.alphaSpeed = alphaSpeed;
        if (inSpiritWorld) incarnation.Activate();
        else incarnation.Deactivate();
    }

    /// <summary>Adds a human object, which keeps an own speed other than 0, and sets it for the current world.</summary>
    public void RegisterHumanObject(Incarnation incarnation)
    {
        humanObjects.Add(incarnation);
        incarnation.registry = this;
        if (incarnation.alphaSpeed == 0f) incarnation.alphaSpeed = alphaSpeed;
        if (inSpiritWorld) incarnation.Deactivate();
        else incarnation.Activate();
    }

    public void UnRegisterSpirit(Incarnation incarnation) => spirits.Remove(incarnation);

    public void UnRegisterHumanObject(Incarnation incarnation) => humanObjects.Remove(incarnation);

    public IReadOnlySet<Incarnation> GetSpirits() => spirits;

    /// <summary>The human objects, for the code and tests that need to look at them.</summary>
    public IReadOnlySet<Incarnation> GetHumanObjects() => humanObjects;

    public void EnterSpiritWorld()
    {
        inSpiritWorld = true;
        foreach (var spirit in spirits) spirit.Activate();
        foreach (var human in humanObjects) human.Deactivate();
    }

    public void ExitSpiritWorld()
    {
        inSpiritWorld = false;
        foreach (var spirit in spirits) spirit.Deactivate();
        foreach (var human in humanObjects) human.Activate();
    }
}
