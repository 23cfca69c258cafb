/*
 * Checks that SaveStore brings values, key order and local times back as saved, that a refused
 * write or a killed process leaves a readable save, and that a damaged file is put aside instead
 * of being lost. xUnit builds a new instance for each test, so each starts with an empty
 * TempSaveFolder, which points SaveStore's static folder, password and error log at itself until
 * Dispose. Tests go through SaveStore, and use SaveFileCipher to craft or inspect the bytes where
 * the file itself matters. Logged errors collect in _folder.Errors, so a test can also show that
 * nothing was logged.
 */
using System.Diagnostics;
using System.Text;
using Newtonsoft.Json.Linq;
using Sketchwise.Platform.Saves;

namespace Sketchwise.Platform.Tests.Saves;

public sealed class SaveStoreTests : IDisposable
{
    /// <summary>
    /// Its constructor sets SaveStore.DataFolder, so it has to exist before a test saves or loads
    /// through _settings.
    /// </summary>
    private readonly TempSaveFolder _folder = new();
    private readonly SaveSettings _settings = new("SampleRecord.json");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Bypasses SaveStore, so a test sees the JSON as it was written, without the handling that
    /// moves a damaged file aside.
    /// </summary>
    private string DecryptedText() =>
        Encoding.UTF8.GetString(SaveFileCipher.Decrypt(File.ReadAllBytes(_settings.FullPath), TempSaveFolder.Password));

    [Fact]
    public void RoundTripKeepsEveryProperty()
    {
        // The 1234567 extra ticks are 0.1234567 seconds, so a format that stops at milliseconds
        // would fail the tick check below.
        var when = new DateTime(2026, 12, 27, 13, 45, 7, DateTimeKind.Utc).AddTicks(1234567);
        // The values are ones a lossy format would change: a letter outside ASCII, a negative
        // count, a float with no exact binary form, a local date beside DateTime.MinValue, and the
        // byte extremes 0 and 255.
        var record = new SampleRecord
        {
            Name = "Zoë", Count = -3, Level = 0.1f, When = when,
            Days = [new DateTime(2026, 1, 2, 0, 0, 0, DateTimeKind.Local), DateTime.MinValue],
            Scores = [5, 0, 99], Blob = [0, 1, 255],
        };
        SaveStore.Save("k", record, _settings);

        var back = SaveStore.Load<SampleRecord>("k", _settings);
        Assert.Equal(record.Name, back.Name);
        Assert.Equal(record.Count, back.Count);
        Assert.Equal(record.Level, back.Level);
        Assert.Equal(when.Ticks, back.When.Ticks);
        // DateTime equality compares ticks and ignores Kind, so the kind needs a check of its own,
        // here and for Days.
        Assert.Equal(DateTimeKind.Utc, back.When.Kind);
        Assert.Equal(record.Days, back.Days);
        Assert.Equal(DateTimeKind.Local, back.Days[0].Kind);
        Assert.Equal(record.Scores, back.Scores);
        Assert.Equal(record.Blob, back.Blob);
    }

    [Fact]
    public void PlaintextHoldsEveryPropertyByNameInDeclarationOrder()
    {
        SaveStore.Save("k", new SampleRecord(), _settings);
        var entry = (JObject)JObject.Parse(DecryptedText())["k"]!;
        // Compares an ordered sequence, so renaming, reordering, adding or dropping a saved
        // property of SampleRecord fails here.
        Assert.Equal(["Name", "Count", "Level", "When", "Days", "Scores", "Blob"], entry.Properties().Select(p => p.Name));
    }

    [Fact]
    public void MissingPropertiesKeepTheirDefaults()
    {
        // Encrypted by hand because SaveStore would write all the properties. With only Count
        // present, the other values checked below must come from a new SampleRecord.
        var file = SaveFileCipher.Encrypt("""{"k":{"Count":12}}"""u8, TempSaveFolder.Password);
        File.WriteAllBytes(_settings.FullPath, file);
        var back = SaveStore.Load<SampleRecord>("k", _settings);
        Assert.Equal(12, back.Count);
        Assert.Equal("new", back.Name);
        Assert.Equal(0.75f, back.Level);
        Assert.Equal(3, back.Scores.Length);
    }

    [Fact]
    public void SavedKeyGoesFirstAndDeleteKeepsTheOthersInOrder()
    {
        // Each save puts its key in front: A, then C A, then B C A.
        foreach (var key in new[] { "A", "C", "B" })
            SaveStore.Save(key, new SampleRecord { Name = key }, _settings);
        Assert.Equal(["B", "C", "A"], SaveStore.GetKeys(_settings));

        // Saving an existing key replaces its entry and moves it to the front, so B C A becomes A
        // B C and no second A appears.
        SaveStore.Save("A", new SampleRecord { Name = "A2" }, _settings);
        Assert.Equal(["A", "B", "C"], SaveStore.GetKeys(_settings));

        SaveStore.DeleteKey("B", _settings);
        Assert.Equal(["A", "C"], SaveStore.GetKeys(_settings));
        Assert.False(SaveStore.KeyExists("B", _settings));
        Assert.Equal("A2", SaveStore.Load<SampleRecord>("A", _settings).Name);
        Assert.Equal("C", SaveStore.Load<SampleRecord>("C", _settings).Name);
    }

    [Fact]
    public void NoFileMeansNoKeys()
    {
        Assert.False(SaveStore.FileExists(_settings));
        Assert.False(SaveStore.KeyExists("k", _settings));
        Assert.Empty(SaveStore.GetKeys(_settings));
        // Deleting from a missing file must neither throw nor create one; the next line checks the
        // latter.
        SaveStore.DeleteKey("k", _settings);
        Assert.False(SaveStore.FileExists(_settings));
        Assert.Throws<FileNotFoundException>(() => SaveStore.Load<SampleRecord>("k", _settings));
    }

    [Theory]
    [InlineData("flipped")]
    [InlineData("truncated")]
    [InlineData("empty")]
    [InlineData("wrongPassword")]
    [InlineData("notJson")]
    public void DamagedFileIsLoggedKeptAsideAndReadsAsMissing(string damage)
    {
        SaveStore.Save("k", new SampleRecord { Name = "old" }, _settings);
        var bytes = File.ReadAllBytes(_settings.FullPath);
        // Each case breaks a different stage. Truncating by 7 bytes leaves an incomplete 16-byte
        // cipher block, an empty file has not even an IV, and notJson decrypts properly but ends
        // in the middle of the JSON, so that only parsing can reject it.
        byte[] damaged = damage switch
        {
            "flipped" => Flip(bytes, bytes.Length - 1),
            "truncated" => bytes[..(bytes.Length - 7)],
            "empty" => [],
            "wrongPassword" => SaveFileCipher.Encrypt(Encoding.UTF8.GetBytes(DecryptedText()), "another password"),
            "notJson" => SaveFileCipher.Encrypt("{\"k\":{\"Name\":"u8, TempSaveFolder.Password),
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        };
        File.WriteAllBytes(_settings.FullPath, damaged);

        // This first read does all the work checked below: it finds the damage, logs one error,
        // renames the file and leaves a notice for TryTakeDamagedFileNotice.
        Assert.False(SaveStore.KeyExists("k", _settings));

        var error = Assert.Single(_folder.Errors);
        Assert.Contains("SampleRecord.json", error);
        var kept = Assert.Single(Directory.GetFiles(_folder.Path, "SampleRecord.json.damaged-*"));
        // The copy must hold the damaged bytes unchanged, so that the user's data could still be
        // examined or recovered.
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        Assert.False(File.Exists(_settings.FullPath));
        Assert.True(SaveStore.TryTakeDamagedFileNotice(out var notice));
        Assert.Equal("SampleRecord.json", notice);

        // The next save starts a good file again, and the damaged copy stays.
        SaveStore.Save("k", new SampleRecord { Name = "fresh" }, _settings);
        Assert.Equal("fresh", SaveStore.Load<SampleRecord>("k", _settings).Name);
        Assert.Single(Directory.GetFiles(_folder.Path, "SampleRecord.json.damaged-*"));
    }

    [Fact]
    public void SecondDamagedFileDoesNotOverwriteTheFirstCopy()
    {
        // The first read moves the file away, so the second round writes a new one. Both reads
        // follow within moments, so the suffix of the copies must differ even then.
        for (var i = 0; i < 2; i++)
        {
            File.WriteAllBytes(_settings.FullPath, [1, 2, 3, (byte)i]);
            Assert.Null(SaveFile.Read(_settings));
        }
        Assert.Equal(2, Directory.GetFiles(_folder.Path, "SampleRecord.json.damaged-*").Length);
    }

    [Fact]
    public void EntryOfTheWrongShapeReadsAsAbsentButStaysInTheFile()
    {
        // "many" cannot become the integer Count, while the file as a whole decrypts and parses.
        // This separates a bad entry from a bad file.
        var file = SaveFileCipher.Encrypt("""{"bad":{"Count":"many"},"good":{"Count":2}}"""u8, TempSaveFolder.Password);
        File.WriteAllBytes(_settings.FullPath, file);
        var save = SaveFile.Read(_settings)!;

        // A bad entry logs an error and leaves a copy aside, as a bad file does, but the other
        // entries stay loadable.
        Assert.False(save.TryLoad<SampleRecord>("bad", out _));
        Assert.True(save.TryLoad<SampleRecord>("good", out var good));
        Assert.Equal(2, good.Count);
        Assert.Contains("SampleRecord.json", Assert.Single(_folder.Errors));
        Assert.Single(Directory.GetFiles(_folder.Path, "SampleRecord.json.damaged-*"));

        // Saving another key rewrites the file, and the unreadable entry must be carried over:
        // good moves to the front and bad follows.
        SaveStore.Save("good", good, _settings);
        Assert.Equal(["good", "bad"], SaveStore.GetKeys(_settings));
    }

    [Fact]
    public void LocalTimesKeepTheirTicksAcrossATimeZoneChange()
    {
        // Midnight in Tokyo is 11:00 on 31 May in New York. A format that stored the instant and
        // converted it back would return that, so equal ticks show that the clock time itself is
        // kept.
        var midnight = new DateTime(2026, 6, 1, 0, 0, 0, DateTimeKind.Local);
        var previous = Environment.GetEnvironmentVariable("TZ");
        try
        {
            SetZone("Asia/Tokyo");
            SaveStore.Save("k", new SampleRecord { When = midnight, Days = [midnight] }, _settings);
            SetZone("America/New_York");
            var back = SaveStore.Load<SampleRecord>("k", _settings);
            Assert.Equal(midnight.Ticks, back.When.Ticks);
            Assert.Equal(DateTimeKind.Local, back.When.Kind);
            Assert.Equal(midnight.Ticks, back.Days[0].Ticks);
        }
        finally
        {
            // TZ belongs to the whole process, so it is restored even after a failed assertion,
            // and the cache is cleared so that later tests see the restored zone.
            Environment.SetEnvironmentVariable("TZ", previous);
            TimeZoneInfo.ClearCachedData();
        }
    }

    /// <summary>
    /// TimeZoneInfo caches the local zone, so a new TZ value has no effect until the cache is
    /// cleared. The assertion stops the test where the change did not take hold, since it would
    /// otherwise pass without testing anything.
    /// </summary>
    private static void SetZone(string zone)
    {
        Environment.SetEnvironmentVariable("TZ", zone);
        TimeZoneInfo.ClearCachedData();
        Assert.Equal(zone, TimeZoneInfo.Local.Id);
    }

    /// <summary>
    /// OpenSSL derives the key from the password and the file's IV and decrypts the file, so neither half is
    /// checked by our own code. The test script installs it; a machine without it fails here rather than pass.
    /// </summary>
    [Fact]
    public void IndependentAesImplementationDecryptsTheFile()
    {
        SaveStore.Save("k", new SampleRecord { Name = "checked", Count = 42 }, _settings);
        var bytes = File.ReadAllBytes(_settings.FullPath);
        // The file starts with the 16-byte IV, which also serves as the salt of the key
        // derivation; the rest is the cipher text.
        var iv = Convert.ToHexStringLower(bytes[..16]);
        var cipherPath = _folder.FilePath("cipher.bin");
        File.WriteAllBytes(cipherPath, bytes[16..]);

        // These options fix the file format: PBKDF2 with SHA-1, 100 rounds and a 16-byte key.
        // Changing one in SaveFileCipher makes existing saves unreadable and fails here.
        var derived = Run("openssl", "kdf", "-keylen", "16", "-kdfopt", "digest:SHA1", "-kdfopt", "pass:" + TempSaveFolder.Password,
            "-kdfopt", "hexsalt:" + iv, "-kdfopt", "iter:100", "PBKDF2");
        // The tool prints the key as hex pairs joined by colons; without them, 16 bytes give the
        // 32 digits that -K takes.
        var key = derived.Trim().Replace(":", "", StringComparison.Ordinal).ToLowerInvariant();
        Assert.Equal(32, key.Length);
        var text = Run("openssl", "enc", "-d", "-aes-128-cbc", "-K", key, "-iv", iv, "-in", cipherPath);

        var entry = JObject.Parse(text)["k"]!;
        Assert.Equal("checked", (string?)entry["Name"]);
        Assert.Equal(42, (int)entry["Count"]!);
    }

    /// <summary>
    /// Returns the program's standard output. A program that cannot be started, runs longer than 30
    /// seconds or exits with a code other than 0 fails the test with a message that names it.
    /// </summary>
    private static string Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        Process process;
        try
        {
            process = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException($"{program} is needed for this check (tools/test.sh installs it): {e.Message}", e);
        }
        using (process)
        {
            // Both streams are read while the program runs; if one were left unread, a full pipe
            // could block the program and the wait would time out.
            var output = process.StandardOutput.ReadToEndAsync();
            var error = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(30_000))
            {
                process.Kill();
                throw new TimeoutException($"{program} did not finish");
            }
            Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', arguments)} failed: {error.Result}");
            return output.Result;
        }
    }

    [Fact]
    public void TornTemporaryFileFromAKilledSaveLeavesThePreviousSave()
    {
        SaveStore.Save("k", new SampleRecord { Name = "before" }, _settings);
        // A save killed mid-write leaves only a partial temporary file beside the real one.
        var whole = SaveFileCipher.Encrypt(new byte[4096], TempSaveFolder.Password);
        // The first 1000 bytes stand for the part that reached the disk. Loading must ignore this
        // file, and the next save must overwrite it and leave none behind.
        File.WriteAllBytes(_settings.FullPath + ".tmp", whole[..1000]);

        Assert.Equal("before", SaveStore.Load<SampleRecord>("k", _settings).Name);
        SaveStore.Save("k", new SampleRecord { Name = "after" }, _settings);
        Assert.Equal("after", SaveStore.Load<SampleRecord>("k", _settings).Name);
        Assert.False(File.Exists(_settings.FullPath + ".tmp"));
        Assert.Empty(_folder.Errors);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(9)]
    public void SaveSurvivesTheProcessBeingKilledMidSave(int killAfterSaves)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        // Starts this test assembly as a program, which enters SaveLoopProgram.Main with the two
        // arguments it expects.
        foreach (var argument in new[] { typeof(SaveLoopProgram).Assembly.Location, "save-loop", _folder.Path })
            start.ArgumentList.Add(argument);
        start.Environment["SKETCHWISE_DATA_DIR"] = _folder.Path;
        using var process = new Process { StartInfo = start };
        // Counts the "saved" lines. The handlers run on other threads, hence a semaphore and a
        // concurrent queue.
        using var saved = new SemaphoreSlim(0);
        var errors = new System.Collections.Concurrent.ConcurrentQueue<string>();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data?.StartsWith("saved ", StringComparison.Ordinal) == true)
                saved.Release();
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
                errors.Enqueue(e.Data);
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            // Each line is printed right after a save; the process is then already writing the next one.
            for (var seen = 0; seen < killAfterSaves; seen++)
            {
                Assert.True(saved.Wait(TimeSpan.FromSeconds(60)), "the save loop does not answer: " + string.Join("\n", errors));
            }
        }
        finally
        {
            // Runs in the finally block because the child loops until it is killed, also when the
            // wait above fails. Waiting for its exit ensures that it no longer writes to the
            // folder.
            process.Kill();
            process.WaitForExit(30_000);
        }

        var record = SaveStore.Load<SampleRecord>("k", _settings);
        // The kill follows the line for save n, and save n + 1 may have finished by then. For 4,
        // Count is 4 or 5.
        Assert.InRange(record.Count, killAfterSaves, killAfterSaves + 1);
        Assert.Equal(1_500_000, record.Blob!.Length);
        Assert.Empty(_folder.Errors);
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.damaged-*"));

        // A save over whatever the killed process left behind must work as usual.
        SaveStore.Save("k", new SampleRecord { Count = -1 }, _settings);
        Assert.Equal(-1, SaveStore.Load<SampleRecord>("k", _settings).Count);
    }

    [Fact]
    public void RefusedWriteIsLoggedAndKeepsThePreviousSave()
    {
        SaveStore.Save("k", new SampleRecord { Name = "kept" }, _settings);
        Directory.CreateDirectory(_settings.FullPath + ".tmp"); // the temporary file cannot be created
        try
        {
            // Save reports the failure through LogError and does not throw, so the test goes on to
            // check the log and the old record.
            SaveStore.Save("k", new SampleRecord { Name = "lost" }, _settings);
        }
        finally
        {
            Directory.Delete(_settings.FullPath + ".tmp");
        }
        Assert.Contains("SampleRecord.json", Assert.Single(_folder.Errors));
        Assert.Equal("kept", SaveStore.Load<SampleRecord>("k", _settings).Name);
    }

    [Fact]
    public async Task ReaderNeverSeesATornFileWhileItIsReplaced()
    {
        // A large record makes each write take longer, which gives the reader more chance to meet
        // one in progress.
        var big = new byte[2_000_000];
        System.Random.Shared.NextBytes(big);
        SaveStore.Save("k", new SampleRecord { Count = 0, Blob = big }, _settings);

        using var stop = new CancellationTokenSource();
        var writer = Task.Run(() =>
        {
            for (var n = 1; !stop.IsCancellationRequested; n++)
                SaveStore.Save("k", new SampleRecord { Count = n, Blob = big }, _settings);
        });
        var lastSeen = -1;
        for (var i = 0; i < 40; i++)
        {
            // Reads the raw file, because SaveStore would log a torn file and move it aside,
            // whereas here it makes the test fail at once.
            var bytes = File.ReadAllBytes(_settings.FullPath);
            var text = Encoding.UTF8.GetString(SaveFileCipher.Decrypt(bytes, TempSaveFolder.Password));
            var count = (int)JObject.Parse(text)["k"]!["Count"]!;
            // Counts only grow, so a lower one would mean that an older save had come back.
            Assert.True(count >= lastSeen);
            lastSeen = count;
        }
        stop.Cancel();
        // Awaiting the writer brings its exceptions into the test and ends its writes before
        // Dispose deletes the folder.
        await writer;
        Assert.True(lastSeen > 0, "the reader should have seen at least one replacement");
        Assert.Empty(_folder.Errors);
    }

    private static byte[] Flip(byte[] bytes, int index)
    {
        var copy = (byte[])bytes.Clone();
        // XOR with a value other than zero always changes the byte; the clone keeps the caller's
        // array intact.
        copy[index] ^= 0x5A;
        return copy;
    }
}
