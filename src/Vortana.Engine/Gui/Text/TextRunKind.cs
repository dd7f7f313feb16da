namespace Vortana.Engine.Gui.Text;

public enum TextRunKind
{
    Text,
    /// <summary>An inline sprite of the label's sprite set.</summary>
    Sprite,
    /// <summary>A forced line break (&lt;br&gt;).</summary>
    LineBreak,
}
