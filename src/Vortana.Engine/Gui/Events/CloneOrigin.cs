namespace Vortana.Engine.Gui.Events;

/// <summary>Remembers the component a copy was made from (a holder, so that copying does not remap it).</summary>
internal sealed class CloneOrigin(Component owner)
{
    public Component Owner { get; } = owner;
}
