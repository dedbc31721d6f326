/*
 * Tells label items, whose pointer flags stay false, from button items.
 */
namespace Hollek.Engine.UI;

public enum DebugGuiItemKind
{
    Label, Button,
}
