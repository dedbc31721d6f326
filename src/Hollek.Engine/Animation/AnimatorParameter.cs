namespace Hollek.Engine.Animation;

/// <summary>A parameter of an animator controller: its name, kind and starting value (bools and triggers as 0 or 1).</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterKind Kind, float DefaultValue);
