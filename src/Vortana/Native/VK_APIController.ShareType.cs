/*
 * Kinds of shared media; ShareCore sends the plugin the number.
 */
namespace Vortana.Native;

public partial class VK_APIController
{
    public enum ShareType
    {
        Image = 0,
        GIF = 1,
        Viedo = 2,
    }
}
