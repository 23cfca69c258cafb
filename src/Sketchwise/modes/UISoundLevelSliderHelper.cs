using Sketchwise.Engine;
using Sketchwise.Engine.UI;
using Sketchwise.Foundation;

namespace Sketchwise.Modes;

/// <summary>The general sound slider: starts at the saved level and writes its value into the running volumes every frame.</summary>
public class UISoundLevelSliderHelper : MonoBehaviour
{
    protected Slider _slider = null!;

    protected override void Awake() =>
        _slider = GetComponent<Slider>() ?? throw new InvalidOperationException($"{name}: a volume slider helper needs a slider on its object");

    protected override void Start() => _slider.value = ReadSaved(new AccountData.DataController());

    protected override void Update() => Write(_slider.value);

    protected virtual float ReadSaved(AccountData.DataController account) => account.GetSoundLevel();

    protected virtual void Write(float level) => VolumeSettings.SoundLevel = level;
}
