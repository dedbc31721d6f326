using Hollek.Engine.Scenes;

namespace Hollek.Game.Collection.Screens;

/// <summary>Marks a text written in the runic script (anbur): the myth screen fades it out as the translation fades in.</summary>
public sealed class MythAnbur : Component
{
}
