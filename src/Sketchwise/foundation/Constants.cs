using Sketchwise.Platform.Settings;

namespace Sketchwise.Foundation;

/// <summary>Enums shared by every subsystem: scene names, mode types, tags and colouring-picture ids.</summary>
public static class Constants
{
    public const string CLASS_NAME_SOUND = "classNameSound/";
    public const string CLASS_NAMES = "classNames/";
    public const string STRING = "STRING";

    /// <summary>The account server's base address (scheme, host and port), a setting.</summary>
    public static string BaseAddressURL => AppSettings.Current.Get(AppSettings.AccountServerBaseAddress).TrimEnd('/');

    public static string AnonymousAuthUrl => BaseAddressURL + "/Auth/AnonymousRegister";

    public static string PlatformAuthUrl => BaseAddressURL + "/Auth/PlatformAuth";

    /// <summary>The privacy-policy page, a setting.</summary>
    public static string PRIVACY_POLICY_URL => AppSettings.Current.Get(AppSettings.PrivacyPolicyUrl);

    /// <summary>The scenes; a member's name is the scene's registered name.</summary>
    public enum SceneName
    {
        JustDrawModeScene = 0,
        AILearningDrawModeScene = 1,
        AIBlitzDrawModeScene = 2,
        AISpeedDrawModeScene = 3,
        AIChallengeDrawScene = 4,
        DrawAndGuessScene = 5,
        MenuScene = 6,
    }

    public enum ModeType
    {
        AIBlitzDraw = 0,
        AISpeedDraw = 1,
        AILearning = 2,
        JustDraw = 3,
        DrawAndGuess = 4,
        AIChallengeDraw = 5,
    }

    /// <summary>Scene-object tags; a member's name is the tag string.</summary>
    public enum Tags
    {
        MainCanvas = 0,
        CurtainManager = 1,
        FrontCanvas = 2,
        WhatToDrawText = 3,
        DrawCanvas = 4,
        ColorPicker = 5,
        SceneRefFacade = 6,
        ThicknessManager = 7,
        ToolManager = 8,
    }

    /// <summary>The colouring pictures; a member's name is the picture's id in saved records.</summary>
    public enum ColoringCollectableItemId
    {
        GoodBoy = 0,
        FriendlyWitch = 1,
        SweetCat = 2,
        CuteGhost = 3,
        RocketRabit = 4,
        CuteEquinox = 5,
        StylishGirl = 6,
    }

    public enum CollectableItemRarity
    {
        Startable = 0,
        Common = 1,
        Rare = 2,
        Epic = 3,
        Legendary = 4,
    }
}
