/*
 * Turns the plugin's by-name callback into one of two delegates given at construction. Both are
 * required, so a one-button dialog must also supply a negative action.
 */
namespace Vortana.Native;

/// <summary>Stands in for the plugin's dialog callback interface: the plugin calls it when the player
/// answers an alert dialog.</summary>
public sealed class VKDialogCallback : NativeProxy
{
    private readonly Action _OnPositive;
    private readonly Action _OnNegative;

    public VKDialogCallback(Action OnPositive, Action OnNegative) : base(NativeClassNames.DialogCallback)
    {
        _OnPositive = OnPositive ?? throw new ArgumentNullException(nameof(OnPositive));
        _OnNegative = OnNegative ?? throw new ArgumentNullException(nameof(OnNegative));
    }

    public void onPositiveButtonClick() => _OnPositive();

    public void onNegativeButtonClick() => _OnNegative();

    /// <summary>
    /// Matching is exact and case-sensitive, and nameof ties it to the C# method names, so renaming
    /// either method changes which call is accepted. Arguments are ignored.
    /// </summary>
    public override object? Invoke(string methodName, params object?[] args)
    {
        switch (methodName)
        {
            case nameof(onPositiveButtonClick): onPositiveButtonClick(); return null;
            case nameof(onNegativeButtonClick): onNegativeButtonClick(); return null;
            default: throw new NativePluginException($"{InterfaceName} has no method '{methodName}'");
        }
    }
}
