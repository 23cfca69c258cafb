using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Lobby;
using Sketchwise.Menu;
using Sketchwise.Net;
using Sketchwise.Platform.Settings;

namespace Sketchwise.Scenes;

/// <summary>The lobby in the menu: its network manager, the account sign-in and the lobby screen under the main canvas.</summary>
public static partial class MenuSceneBuilder
{
    static partial void AddLobbyPanels(RectTransform mainCanvas, UIDrawAndGuessItem drawAndGuessEntry)
    {
        var settings = AppSettings.Current;
        var port = int.TryParse(settings.Get(AppSettings.ServerPort), out var p) ? p : 7777;
        // The menu is every client's start scene; the dedicated server runs it too and starts its own server.
        var manager = LobbyTemplates.NetworkObject(settings.Get(AppSettings.ServerAddress), port, AutoStartMode.None);

        var account = new GameObject("AuthManager");
        account.AddComponent<AuthManagerInstaller>();
        account.AddComponent<AuthManager>();

        var screen = UiFactory.Rect(mainCanvas, "LobbyScreen", Vector2.zero, Vector2.one);
        var back = UiFactory.Image(screen, "Background", Theme.Ground);
        back.raycastTarget = true;
        var title = MenuWidgets.Text(screen, "Title", MenuTexts.DrawAndGuess, Theme.TitleText + 8, TextAnchor.MiddleCenter, Theme.Ink);
        title.rectTransform.anchorMin = title.rectTransform.anchorMax = title.rectTransform.pivot = new Vector2(0.5f, 1);
        // Between the "Signed in as" and "Currently in" pills of the top bar, which it must not run under.
        title.rectTransform.sizeDelta = new Vector2(480, 90);
        title.rectTransform.anchoredPosition = new Vector2(0, -20);

        var panels = LobbyPanels.Build(screen);
        var lobbyScreen = screen.gameObject.AddComponent<MenuLobbyScreen>();
        lobbyScreen._panel = manager.GetComponent<NetworkConnectionPanel>();
        lobbyScreen._lobbyCanvases = panels;
        LobbyPanels.BuildConnectionStrip((RectTransform)panels._lobbyCamera!.transform, lobbyScreen._panel!, lobbyScreen.Close);
        drawAndGuessEntry.showRooms = lobbyScreen.Open;
    }
}
