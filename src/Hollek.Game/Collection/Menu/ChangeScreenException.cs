namespace Hollek.Game.Collection.Menu;

/// <summary>A screen-changing button was used before both of its screens were set.</summary>
public sealed class ChangeScreenException(string objectName)
    : Exception("Change screen behaviour is not initialized on gameobject: " + objectName);
