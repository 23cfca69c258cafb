/*
 * Registers a scene under the name "LobbyScene" and builds it in code: the network object, the
 * sign-in object, a title on a background canvas, the lobby panels and a connection strip on top
 * of them. Register runs when the assembly loads and only stores a delegate, so Build runs later,
 * when the registry loads the scene. Build reads the static AutoStart, Address and Port at that
 * moment, so a caller has to set them before loading the scene. The strip comes last because it
 * needs both the panels' root transform and the NetworkConnectionPanel on the network object.
 */
using System.Runtime.CompilerServices;
using Sketchwise.Engine;
using Sketchwise.Engine.SceneManagement;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;
using Sketchwise.Lobby;
using Sketchwise.Net;
using Sketchwise.Platform.Settings;

namespace Sketchwise.Scenes;

/// <summary>
/// The multiplayer lobby on a scene of its own: the network manager with its connection panel (a client that
/// connects to the configured server at once, or nothing on the dedicated server), the lobby panels, the
/// account sign-in and the connection strip.
/// </summary>
public static class LobbyScene
{
    public const string Name = "LobbyScene";

    /// <summary>How the scene's connection panel starts; the dedicated server sets None and starts the server itself.</summary>
    public static AutoStartMode AutoStart { get; set; } = AutoStartMode.Client;

    /// <summary>The server to connect to, in place of the settings' address and port.</summary>
    public static string? Address { get; set; }

    /// <summary>
    /// Null leaves the choice to the settings. Being static, a value set here stays in force for
    /// later loads of the scene until it is changed.
    /// </summary>
    public static int? Port { get; set; }

#pragma warning disable CA2255 // the game's scenes register themselves when the game assembly loads
    [ModuleInitializer]
    internal static void Register() => SceneRegistry.Register(Name, _ => Build());
#pragma warning restore CA2255

    public static void Build()
    {
        var settings = AppSettings.Current;
        // An explicit Port wins; otherwise the setting is parsed, and text that is not a whole
        // number gives 7777. With Port null, "8000" gives 8000 and "abc" gives 7777.
        var port = Port ?? (int.TryParse(settings.Get(AppSettings.ServerPort), out var p) ? p : 7777);
        // Only a null Address falls back to the settings; an empty string counts as set and is
        // passed on.
        var manager = LobbyTemplates.NetworkObject(Address ?? settings.Get(AppSettings.ServerAddress), port, AutoStart);

        var account = new GameObject("AuthManager");
        account.AddComponent<AuthManagerInstaller>();
        account.AddComponent<AuthManager>();

        var back = UiFactory.Canvas("BackgroundCanvas", 0);
        UiFactory.Image(back.transform, "Background", Theme.Ground);
        var title = UiFactory.Label(back.transform, "Title", "Draw & Guess", Theme.TitleText + 8, TextAnchor.MiddleCenter, Theme.Ink);
        title.rectTransform.anchorMin = title.rectTransform.anchorMax = title.rectTransform.pivot = new Vector2(0.5f, 1);
        title.rectTransform.sizeDelta = new Vector2(900, 90);
        title.rectTransform.anchoredPosition = new Vector2(0, -20);

        var panels = LobbyPanels.Build();
        // The transform of _lobbyCamera is cast to RectTransform, so that object has to be a UI
        // element, and the network object must already carry its panel.
        BuildConnectionStrip((RectTransform)panels._lobbyCamera!.transform, manager.GetComponent<NetworkConnectionPanel>()!);
    }

    private static void BuildConnectionStrip(RectTransform root, NetworkConnectionPanel panel)
    {
        // Back to the scene that opened the lobby; leaving the scene ends the connection.
        var backButton = UiFactory.Button(root, "BackBtn", "Back", Theme.Paper);
        var backRect = backButton.rectTransform;
        // Anchors and pivot at zero pin the button to the bottom left corner, so the position
        // below reads as 32 to the right and 52 up.
        backRect.anchorMin = backRect.anchorMax = backRect.pivot = Vector2.zero;
        backRect.anchoredPosition = new Vector2(32, 52);
        backRect.sizeDelta = new Vector2(200, Theme.ButtonHeight);
        backButton.gameObject.AddComponent<EscapeKeyButton>();
        backButton.onClick.AddListener(() =>
        {
            // The choice is made on the click, not at build time, so scenes registered in the
            // meantime count. The menu is preferred, then the demo scene; if neither is
            // registered, the click does nothing.
            var home = SceneRegistry.IsRegistered(nameof(Constants.SceneName.MenuScene)) ? nameof(Constants.SceneName.MenuScene) : DemoSceneBuilder.SceneName;
            if (SceneRegistry.IsRegistered(home))
                SceneManager.LoadScene(home);
        });

        var strip = UiFactory.Rect(root, "ConnectionPanel", new Vector2(0.5f, 0), new Vector2(120, 32), new Vector2(1560, 112));
        var back = strip.gameObject.AddComponent<Image>();
        back.color = Theme.Paper;
        back.cornerRadius = 28;
        back.shadowColor = Theme.Shadow;
        back.shadowOffset = new Vector2(0, -6);
        var row = UiFactory.Row(strip, "Row", 20, 20);
        // Without forced expansion the children keep the widths given by Size: 130 + 400 + 170 +
        // 240 + 500 = 1440, and four gaps of 20 plus 20 at each end fill the strip's 1560.
        // Widening one control means narrowing another.
        row.childForceExpandWidth = false;
        var label = UiFactory.Label(row.transform, "ServerLabel", "Server", Theme.BodyText, TextAnchor.MiddleLeft, Theme.Blue);
        UiFactory.Size(label, 130);
        var address = UiFactory.InputField(row.transform, "AddressField", "address");
        address.characterLimit = 253;
        UiFactory.Size(address, 400);
        var port = UiFactory.InputField(row.transform, "PortField", "port", ContentType.IntegerNumber);
        // Five characters hold the highest port number, 65535.
        port.characterLimit = 5;
        UiFactory.Size(port, 170);
        var connect = UiFactory.Button(row.transform, "ConnectBtn", "Connect", Theme.Blue);
        address.submitButton = port.submitButton = connect;
        UiFactory.Size(connect, 240);
        var state = UiFactory.Label(row.transform, "State", "", Theme.SmallText + 2, TextAnchor.MiddleLeft);
        state.enableWordWrapping = false;
        UiFactory.Size(state, 500);
        // The view gets its parts only after AddComponent returns, so it cannot rely on them while
        // it is being added.
        var view = strip.gameObject.AddComponent<LobbyConnectionView>();
        view._panel = panel;
        view._addressField = address;
        view._portField = port;
        view._connectButton = connect;
        view._stateText = state;
    }
}
