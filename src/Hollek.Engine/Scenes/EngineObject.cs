using System.Runtime.CompilerServices;

namespace Hollek.Engine.Scenes;

/// <summary>
/// Base of objects and components. A destroyed one compares equal to null, so code that keeps a
/// reference to an object another component may destroy can test it with <c>== null</c> or
/// <see cref="IsAlive"/>. The null-conditional and null-coalescing operators (<c>?.</c>, <c>??</c>)
/// do not see this: use them only where the reference cannot be destroyed.
/// </summary>
public abstract class EngineObject
{
    internal bool destroyed;

    internal void MarkDestroyed() => destroyed = true;

    /// <summary>False once the object has been destroyed (at the end of the frame of its Destroy call).</summary>
    public bool IsAlive => !destroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aGone = a is null || a.destroyed;
        var bGone = b is null || b.destroyed;
        if (aGone || bGone) return aGone && bGone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && destroyed;

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    /// <summary>True for a live object; unlike <c>!= null</c>, the compiler's null-state analysis understands it.</summary>
    public static bool IsLive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] EngineObject? o) => o is not null && !o.destroyed;
}
