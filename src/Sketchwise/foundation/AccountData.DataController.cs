/*
 * Gives chained access to the one saved AccountData record. Constructing a controller loads the
 * record, or defaults when none is stored. Setters change it in memory and return the controller,
 * and nothing reaches the file until SaveChanges is called. Values are stored as passed, without
 * range checks.
 */
using Sketchwise.Engine;
using Sketchwise.Recognition;

namespace Sketchwise.Foundation;

public sealed partial class AccountData
{
    public sealed class DataController : DataController<AccountData, DataController>, ISingleKeyDataController
    {
        /// <summary>
        /// The record is saved under this key; changing it would leave existing saves unread and
        /// start players from the defaults.
        /// </summary>
        public string Key => "AccountData";

        /// <summary>
        /// The base constructor fills Data for a single-key controller, so it is non-null here
        /// unless a caller sets it to null.
        /// </summary>
        private AccountData Record => Data!;

        public DataController SetIsLanguageChoosen(bool value) { Record.IsLanguageChoosen = value; return this; }
        public bool GetIsLanguageChoosen() => Record.IsLanguageChoosen;

        public DataController IncrementGameplayTime(float minutes) { Record.GameplayTimeInMinutes += minutes; return this; }
        public float GetGameplayTimeInMinutes() => Record.GameplayTimeInMinutes;

        public DataController SetDifficult(Difficult value) { Record.Difficult = value; return this; }
        public Difficult GetDifficult() => Record.Difficult;

        public DataController SetSoundSoundLevel(float value) { Record.SoundLevel = value; return this; }
        public DataController SetSoundFXLevel(float value) { Record.SoundFXLevel = value; return this; }
        public DataController SetSoundSpeechLevel(float value) { Record.SoundSpeechLevel = value; return this; }
        public float GetSoundLevel() => Record.SoundLevel;
        public float GetSoundFXLevel() => Record.SoundFXLevel;
        public float GetSoundSpeechLevel() => Record.SoundSpeechLevel;
        public DataController SetSoundFxStatus(bool value) { Record.IsSoundFxOn = value; return this; }

        /// <summary>Adds the date when no equal date-time is listed yet, and only then sets <paramref name="result"/>.</summary>
        public DataController TryAddNewEnterDate(DateTime value, ref bool result)
        {
            // Equality includes the time of day: 08:00 and 09:00 of one day would be two entries,
            // so callers pass midnight to get one per day. On a repeat, result keeps the caller's
            // value and must start as false.
            if (Record.GameEnterTimes.Contains(value))
                return this;
            Record.GameEnterTimes.Add(value);
            result = true;
            return this;
        }

        /// <summary>
        /// Returns the record's own list, so a caller's changes to it go into the next save through
        /// this controller.
        /// </summary>
        public List<DateTime> GetEnterDate() => Record.GameEnterTimes;

        public DataController SetAIModeChoosenGradientColor(Color value) { Record.AIModeChoosenColor = value; return this; }
        public Color GetAIModeChoosenGradientColor() => Record.AIModeChoosenColor;

        public DataController SetLastTimeIntersitialWasShown(DateTime value) { Record.LastTimeIntersitialWasShown = value; return this; }
        public DateTime GetLastTimeIntersitialWasShown() => Record.LastTimeIntersitialWasShown;

        public DataController SetLastTimeAskedForRateUTC(DateTime value) { Record.LastTimeAskedForRateUs = value; return this; }
        public DateTime GetLastTimeAskedForRateUTC() => Record.LastTimeAskedForRateUs;
    }
}
