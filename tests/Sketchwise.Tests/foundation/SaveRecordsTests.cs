/*
 * Covers the saved records: account data, game statistics, the hand-over between scenes, and
 * projects, each reached through its own DataController. Most tests change a record through one
 * controller, call SaveChanges and read it back through a new one, so the compared values have
 * passed through the file. Account, statistics and hand-over controllers hold one record that is
 * ready once they are constructed, while project records are attached or loaded by key.
 * SaveFolderScope gives each test an empty folder and collects the errors logged.
 */
using System.Text.RegularExpressions;
using Sketchwise.Engine;
using Sketchwise.Recognition;
using Sketchwise.Foundation;

namespace Sketchwise.Tests.Foundation;

public sealed class SaveRecordsTests : IDisposable
{
    private readonly SaveFolderScope _saves = new();

    public void Dispose() => _saves.Dispose();

    [Fact]
    public void FirstRunHoldsTheDefaultsAndWritesNothing()
    {
        var account = new AccountData.DataController();
        Assert.False(account.GetIsLanguageChoosen());
        Assert.Equal(0.5f, account.GetSoundLevel());
        Assert.Equal(0.75f, account.GetSoundFXLevel());
        Assert.Equal(1.0f, account.GetSoundSpeechLevel());
        Assert.Equal(Difficult.Easy, account.GetDifficult());
        Assert.Equal(DateTime.MinValue, account.Data!.LastTimeUserSawReview);
        Assert.Equal(new int[6], new GameStatsData.DataController().GetStandartEveryDrawingWithAccuracy());
        // Building controllers and reading defaults must not create a file; only SaveChanges
        // writes one.
        Assert.False(account.CheckIsFileCreated());
        Assert.Empty(Directory.GetFiles(_saves.Path));
    }

    [Fact]
    public void AccountDataRoundTripsThroughAFreshController()
    {
        var entered = new DateTime(2026, 12, 27, 0, 0, 0, DateTimeKind.Local);
        // The 42 extra ticks are 4.2 microseconds, so a format that keeps only milliseconds would
        // fail the comparison below.
        var seen = new DateTime(2026, 12, 20, 8, 30, 15, DateTimeKind.Utc).AddTicks(42);
        // Passed by ref in the chain below, so it has to be a variable that is already assigned.
        var added = false;
        var account = new AccountData.DataController()
            .SetIsLanguageChoosen(true)
            .IncrementGameplayTime(2.5f)
            .SetDifficult(Difficult.VeryHigh)
            .SetSoundSoundLevel(0.1f).SetSoundFXLevel(0.2f).SetSoundSpeechLevel(0.3f)
            .SetSoundFxStatus(false)
            .SetAIModeChoosenGradientColor(new Color(0.25f, 0.5f, 0.75f, 1f))
            .TryAddNewEnterDate(entered, ref added)
            .SetLastTimeIntersitialWasShown(seen.AddDays(-1))
            .SetLastTimeAskedForRateUTC(seen.AddDays(-2));
        account.Data!.LastTimeUserSawReview = seen;
        account.SaveChanges();

        var back = new AccountData.DataController();
        Assert.True(back.GetIsLanguageChoosen());
        Assert.Equal(2.5f, back.GetGameplayTimeInMinutes());
        Assert.Equal(Difficult.VeryHigh, back.GetDifficult());
        Assert.Equal((0.1f, 0.2f, 0.3f), (back.GetSoundLevel(), back.GetSoundFXLevel(), back.GetSoundSpeechLevel()));
        Assert.False(back.Data!.IsSoundFxOn);
        Assert.Equal(new Color(0.25f, 0.5f, 0.75f, 1f), back.GetAIModeChoosenGradientColor());
        Assert.Equal([entered], back.GetEnterDate());
        Assert.Equal(seen.AddDays(-1), back.GetLastTimeIntersitialWasShown());
        Assert.Equal(seen.AddDays(-2), back.GetLastTimeAskedForRateUTC());
        // Ticks and Kind are checked separately because DateTime equality ignores Kind.
        Assert.Equal(seen.Ticks, back.Data.LastTimeUserSawReview.Ticks);
        Assert.Equal(DateTimeKind.Utc, back.Data.LastTimeUserSawReview.Kind);
    }

    [Fact]
    public void GameStatsAndHandOverRoundTrip()
    {
        new GameStatsData.DataController()
            .AddDrawingsCount(12).SetBestAccuracy(88).SetCompetitionMaxDrawing(9).SetChallengeMaxDrawing(4)
            .SetStandartEveryDrawingWithAccuracy([50, 60, 70, 80, 90, 99]).SetStandartMaxDrawing(6)
            .SaveChanges();
        var stats = new GameStatsData.DataController();
        Assert.Equal((12, 88, 9, 4, 6), (stats.GetTotalDrawingsCount(), stats.GetBestAccuracy(),
            stats.GetCompetitionMaxDrawing(), stats.GetChallengeMaxDrawing(), stats.GetMaxDrawingInStandart()));
        Assert.Equal([50, 60, 70, 80, 90, 99], stats.GetStandartEveryDrawingWithAccuracy());

        // SetColoringId takes an item and stores its Id, which is read back as a plain string.
        new ScenesTransitData.DataController().SetOpenProjectId("abcd1234EF").SetColoringId(new Picture("SweetCat")).SaveChanges();
        var handOver = new ScenesTransitData.DataController();
        Assert.Equal("abcd1234EF", handOver.GetLastLoadedProjectId());
        Assert.Equal("SweetCat", handOver.GetColoringId());

        // A null item clears the stored id, and the cleared value has to survive saving too.
        handOver.SetColoringId(null).SaveChanges();
        Assert.Null(new ScenesTransitData.DataController().GetColoringId());
    }

    [Fact]
    public void ProjectsRoundTripAndListMostRecentlySavedFirst()
    {
        // Includes 0 and 255, the ends of the byte range, to show that the binary data comes back
        // unchanged.
        var png = new byte[] { 137, 80, 78, 71, 0, 255 };
        // Saved in the order A, C, B, so the newest-first list is B, C, A. That matches neither
        // alphabetical direction, so sorting by key would fail.
        foreach (var id in new[] { "A", "C", "B" })
        {
            var controller = new ProjectData.DataController();
            controller.AttachData(new ProjectData { KeyId = id, Name = "name " + id, ColoringId = id == "C" ? "GoodBoy" : null, DrawedTexture = png });
            controller.SaveChanges();
        }
        Assert.Equal(["B", "C", "A"], new ProjectData.DataController().GetProjectsMetas(false)!.Select(p => p.KeyId));
        // Passing true narrows the list to projects with a ColoringId, which only C has.
        Assert.Equal(["C"], new ProjectData.DataController().GetProjectsMetas(true)!.Select(p => p.KeyId));

        var loaded = new ProjectData.DataController().LoadDataByKey("C")!;
        Assert.Equal("name C", loaded.Data!.Name);
        Assert.Equal(png, loaded.Data.DrawedTexture);
        // The date set here is kept by SaveChanges, as the list below shows, and saving moves C
        // from second place to first.
        loaded.Data.UpdatedAt = new DateTime(2027, 1, 1, 10, 0, 0, DateTimeKind.Local);
        loaded.SaveChanges();

        var list = new ProjectData.DataController().GetProjectsMetas(false)!;
        Assert.Equal(["C", "B", "A"], list.Select(p => p.KeyId));
        Assert.Equal(new DateTime(2027, 1, 1, 10, 0, 0, DateTimeKind.Local), list[0].UpdatedAt);

        // DeleteData needs no SaveChanges after it: a new controller no longer lists B.
        new ProjectData.DataController().DeleteData("B");
        Assert.Equal(["C", "A"], new ProjectData.DataController().GetProjectsMetas(false)!.Select(p => p.KeyId));
    }

    [Fact]
    public void MissingProjectsReadAsNothing()
    {
        // With no project saved the list is null, not empty, so callers have to check before
        // enumerating.
        Assert.Null(new ProjectData.DataController().GetProjectsMetas(false));
        var controller = new ProjectData.DataController();
        Assert.Null(controller.LoadDataByKey("nope"));
        Assert.Null(controller.Data);
        Assert.Null(controller.GetLastLoadedData());

        controller.SaveChanges(); // no record: nothing written
        Assert.False(controller.CheckIsFileCreated());
    }

    [Fact]
    public void LastLoadedProjectFollowsTheHandOver()
    {
        var project = new ProjectData.DataController();
        project.AttachData(new ProjectData { KeyId = "wxyz1000AB", Name = "cat" });
        project.SaveChanges();
        // GetLastLoadedData takes its key from the saved hand-over record, so both that record and
        // the project must be on disk before it is called.
        new ScenesTransitData.DataController().SetOpenProjectId("wxyz1000AB").SaveChanges();
        Assert.Equal("cat", new ProjectData.DataController().GetLastLoadedData()!.Name);
    }

    [Fact]
    public void CallsOfTheWrongKindLogAndReturnNull()
    {
        // LoadData suits controllers with a single record and LoadDataByKey those with keyed
        // records. The wrong one logs an error and returns null instead of throwing, even when the
        // key is the record's own name.
        Assert.Null(new ProjectData.DataController().LoadData());
        Assert.Null(new AccountData.DataController().LoadDataByKey("AccountData"));
        Assert.Equal(
            ["don't use LoadData method if controller is not IOneKeyDataController",
             "don't use LoadDataByKey method if controller is IOneKeyDataController"],
            _saves.Errors);
    }

    [Fact]
    public void FileNamesFollowTheRecordTypes()
    {
        // The name is the record type plus .json. Saves are looked up by it, so renaming a type
        // would leave existing files unread.
        Assert.Equal("AccountData.json", new AccountData.DataController().FileName);
        Assert.Equal("GameStatsData.json", new GameStatsData.DataController().FileName);
        Assert.Equal("ProjectData.json", new ProjectData.DataController().FileName);
        Assert.Equal("ScenesTransitData.json", new ScenesTransitData.DataController().FileName);
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum Stat { BestAccuracy, Competition, Challenge, Standart }

    /// <summary>
    /// The first three statistics keep the larger value, so 60 then 40 stays 60. Standart keeps the
    /// smaller one: 6 then 3 gives 3, and 6 then 7 stays 6. A fresh record must still accept its
    /// first value, or the stored 6 would never appear.
    /// </summary>
    [Theory]
    [InlineData(Stat.BestAccuracy, 60, 40, 60)]
    [InlineData(Stat.BestAccuracy, 60, 60, 60)]
    [InlineData(Stat.BestAccuracy, 60, 61, 61)]
    [InlineData(Stat.Competition, 5, 4, 5)]
    [InlineData(Stat.Competition, 5, 6, 6)]
    [InlineData(Stat.Challenge, 5, 5, 5)]
    [InlineData(Stat.Challenge, 5, 9, 9)]
    [InlineData(Stat.Standart, 6, 3, 3)]
    [InlineData(Stat.Standart, 3, 6, 6)]
    [InlineData(Stat.Standart, 6, 7, 6)]
    public void StatisticSetters(Stat stat, int stored, int offered, int expected)
    {
        // Saved and reloaded between the two calls, so the second setter compares against the
        // value from the file.
        Set(new GameStatsData.DataController(), stat, stored).SaveChanges();
        Set(new GameStatsData.DataController(), stat, offered).SaveChanges();
        var stats = new GameStatsData.DataController();
        Assert.Equal(expected, stat switch
        {
            Stat.BestAccuracy => stats.GetBestAccuracy(),
            Stat.Competition => stats.GetCompetitionMaxDrawing(),
            Stat.Challenge => stats.GetChallengeMaxDrawing(),
            _ => stats.GetMaxDrawingInStandart(),
        });
    }

    /// <summary>
    /// Works as one expression because each setter returns its controller; the default arm handles
    /// Standart.
    /// </summary>
    private static GameStatsData.DataController Set(GameStatsData.DataController c, Stat stat, int value) => stat switch
    {
        Stat.BestAccuracy => c.SetBestAccuracy(value),
        Stat.Competition => c.SetCompetitionMaxDrawing(value),
        Stat.Challenge => c.SetChallengeMaxDrawing(value),
        _ => c.SetStandartMaxDrawing(value),
    };

    /// <summary>
    /// Only the lowest entries are compared, and the new one must be strictly higher. Six times 41
    /// replaces 40 to 90 because 41 &gt; 40, though most entries get worse; an offer whose lowest
    /// is 40 only ties and is refused, and so is 0 against 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0 }, new[] { 1, 9, 9, 9, 9, 9 }, true)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0 }, new[] { 0, 9, 9, 9, 9, 9 }, false)]
    [InlineData(new[] { 40, 50, 60, 70, 80, 90 }, new[] { 90, 90, 40, 90, 90, 90 }, false)]
    [InlineData(new[] { 40, 50, 60, 70, 80, 90 }, new[] { 41, 41, 41, 41, 41, 41 }, true)]
    public void EveryDrawingAccuracyIsReplacedOnlyByABetterWeakestDrawing(int[] stored, int[] offered, bool replaced)
    {
        var stats = new GameStatsData.DataController();
        // Assigned directly to bypass the setter's comparison, which would refuse a starting array
        // of zeros.
        stats.Data!.StandartEveryDrawingWithAccuracy = stored;
        stats.SaveChanges();
        new GameStatsData.DataController().SetStandartEveryDrawingWithAccuracy(offered).SaveChanges();
        Assert.Equal(replaced ? offered : stored, new GameStatsData.DataController().GetStandartEveryDrawingWithAccuracy());
    }

    [Fact]
    public void AKnownEnterDateChangesNeitherTheListNorTheFlag()
    {
        var day = new DateTime(2026, 12, 27);
        var first = false;
        var account = new AccountData.DataController().TryAddNewEnterDate(day, ref first);
        var second = false;
        account.TryAddNewEnterDate(day, ref second);
        // The flag is set to true when a day is added and otherwise left alone. Starting from true
        // shows that a known day does not reset it to false.
        var stillTrue = true;
        account.TryAddNewEnterDate(day, ref stillTrue);
        Assert.True(first);
        Assert.False(second);
        Assert.True(stillTrue);
        Assert.Single(account.GetEnterDate());
    }

    [Fact]
    public void NewHandOverCarriesAFreshProjectId()
    {
        // None of these controllers is saved, so each finds no file and makes an id of its own.
        var ids = Enumerable.Range(0, 200).Select(_ => new ScenesTransitData.DataController().GetLastLoadedProjectId()!).ToList();
        Assert.All(ids, id => Assert.Matches(new Regex("^[a-z]{4}[0-9]{4}[A-Z]{2}$"), id));
        // Characters 4 to 7 are the digits, and InRange includes both ends, so 1000 and 9998 are
        // allowed.
        Assert.All(ids, id => Assert.InRange(int.Parse(id.Substring(4, 4)), 1000, 9998));
        // Random ids may repeat, so up to nine duplicates among the 200 are tolerated.
        Assert.True(ids.Distinct().Count() > 190);
    }

    [Fact]
    public void DamagedFileLoadsDefaultsAndLosesNoOtherRecord()
    {
        // A second, intact record shows that damage to one file does not reach another.
        new AccountData.DataController().SetDifficult(Difficult.High).SaveChanges();
        new GameStatsData.DataController().AddDrawingsCount(5).SaveChanges();
        var path = _saves.File("GameStatsData.json");
        var bytes = File.ReadAllBytes(path);
        // Half the file is cut off, so it exists but can no longer be read as a record.
        File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);

        var stats = new GameStatsData.DataController();
        Assert.Equal(0, stats.GetTotalDrawingsCount());
        Assert.Contains(_saves.Errors, e => e.Contains("GameStatsData.json"));
        // The unreadable file is kept under a new name, not deleted, so its content is still there
        // for recovery.
        Assert.Single(Directory.GetFiles(_saves.Path, "GameStatsData.json.damaged-*"));
        Assert.Equal(Difficult.High, new AccountData.DataController().GetDifficult());

        // The controller stays usable after the failed load: it counts on from the default 0, and
        // the saved 1 can be read again.
        stats.AddDrawingsCount(1).SaveChanges();
        Assert.Equal(1, new GameStatsData.DataController().GetTotalDrawingsCount());
    }

    [Fact]
    public void AccountFileHoldsEveryPropertyByNameInTableOrder()
    {
        new AccountData.DataController().SaveChanges();
        var bytes = File.ReadAllBytes(_saves.File("AccountData.json"));
        // Decrypts the raw file instead of using a controller, since a renamed property would
        // still round-trip there and go unnoticed. The password has to match the one set by
        // SaveFolderScope.
        var text = System.Text.Encoding.UTF8.GetString(Sketchwise.Platform.Saves.SaveFileCipher.Decrypt(bytes, "_bluntStove"));
        // Without this setting Json.NET would turn date strings into DateTime values, and the
        // exact text checked at the end would be lost.
        using var reader = new Newtonsoft.Json.JsonTextReader(new StringReader(text)) { DateParseHandling = Newtonsoft.Json.DateParseHandling.None };
        var file = Newtonsoft.Json.Linq.JObject.Load(reader);
        var record = (Newtonsoft.Json.Linq.JObject)file["AccountData"]!;
        // Sequences are compared in order, so adding, renaming or moving a property fails here.
        Assert.Equal(
            ["IsLanguageChoosen", "GameplayTimeInMinutes", "Difficult", "SoundLevel", "SoundFXLevel", "SoundSpeechLevel",
             "IsSoundFxOn", "AIModeChoosenColor", "GameEnterTimes", "LastTimeIntersitialWasShown", "LastTimeAskedForRateUs",
             "LastTimeUserSawReview"],
            record.Properties().Select(p => p.Name));
        Assert.Equal(["r", "g", "b", "a"], ((Newtonsoft.Json.Linq.JObject)record["AIModeChoosenColor"]!).Properties().Select(p => p.Name));
        // DateTime.MinValue is written with seven fractional digits, one per tick, and no time
        // zone suffix.
        Assert.Equal("0001-01-01T00:00:00.0000000", (string?)record["LastTimeUserSawReview"]);
    }

    /// <summary>
    /// The smallest item that SetColoringId accepts; it carries nothing but an id.
    /// </summary>
    private sealed record Picture(string Id) : ICollectableItem;
}
