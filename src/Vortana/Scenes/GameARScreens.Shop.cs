using Vortana.Menu;

namespace Vortana.Scenes;

public static partial class GameARScreens
{
    /// <summary>Random-skin mode puts on another owned skin whenever a round is started from the menu.</summary>
    private static void BindRowANewSkin(Transform root, UI_MainController ui) =>
        root.Find(MenuPage + "/StartButton")?.SceneObject.GetComponent<Button>()?.OnClick.AddListener(ui.RowANewSkin);
}
