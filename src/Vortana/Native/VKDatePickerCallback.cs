namespace Vortana.Native;

/// <summary>Stands in for the plugin's date picker callback interface: the plugin calls it with the
/// chosen date as text.</summary>
public sealed class VKDatePickerCallback : NativeProxy
{
    public Action<string> _OnResult;

    public VKDatePickerCallback(Action<string> OnResult) : base(NativeClassNames.DatePickerCallback)
    {
        _OnResult = OnResult ?? throw new ArgumentNullException(nameof(OnResult));
    }

    public void onResultClick(string date) => _OnResult(date);

    public override object? Invoke(string methodName, params object?[] args)
    {
        if (methodName != nameof(onResultClick))
            throw new NativePluginException($"{InterfaceName} has no method '{methodName}'");
        if (args.Length != 1 || args[0] is not string date)
            throw new NativePluginException($"{InterfaceName}.{methodName} takes one text");
        onResultClick(date);
        return null;
    }
}
