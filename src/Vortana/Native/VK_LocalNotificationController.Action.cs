namespace Vortana.Native;

public static partial class VK_LocalNotificationController
{
    /// <summary>A button of a notification.</summary>
    public class Action
    {
        public string Identifier = "";
        public string Title = "";
        public string Icon = "";
        public bool Foreground;
        /// <summary>The name of the scene object that receives the button's callback.</summary>
        public string GameObject = "";
        /// <summary>The method called on that object.</summary>
        public string HandlerMethod = "";
    }
}
