using Sketchwise.Engine;
using Sketchwise.Engine.Injection;
using Sketchwise.Foundation;

namespace Sketchwise.Menu;

/// <summary>Components of the menu scene's start.</summary>
public static partial class MainMenu
{
    /// <summary>
    /// Runs on every load of the menu, before any first frame: starts the game-service sign-in, asks for a
    /// language until one was chosen, asks for 60 frames a second and records today's visit.
    /// </summary>
    public sealed class Startup : MonoBehaviour
    {
        [Inject] public UILangPopup.Factory Factory = null!;

        protected override void Awake()
        {
            GameServices.GetInstance().Authenticate();
            CheckIsLanguageChoosen();
            Application.targetFrameRate = 60;
            new AchievementManager().TryIncrementEnterDate();
        }

        public void CheckIsLanguageChoosen()
        {
            if (!new AccountData.DataController().GetIsLanguageChoosen())
                UILangPopup.Open(Factory, this);
        }
    }
}
