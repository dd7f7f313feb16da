/*
 * Holds the Java names by which the C# side addresses the plugin. VK_APIController constructs its
 * two handles from Controller and PlayServiceController, while the dialog and date picker
 * callbacks pass their interface names to the NativeProxy base.
 */
namespace Vortana.Native;

/// <summary>The names under which the native plugin offers its classes and callback interfaces.</summary>
public static class NativeClassNames
{
    public const string Controller = "com.Veskaro.AndroidNative.VKAndroidController";
    public const string PlayServiceController = "com.Veskaro.AndroidNative.VKAndroidPlayServiceController";
    public const string NotificationManager = "com.Veskaro.AndroidNative.UnityNotificationManager";
    public const string NotificationAction = "com.Veskaro.AndroidNative.NotificationAction";
    public const string DialogCallback = "com.Veskaro.AndroidNative.VKDialogCallback";
    public const string DatePickerCallback = "com.Veskaro.AndroidNative.VKDatePickerCallback";
    public const string ArrayList = "java.util.ArrayList";
}
