/*
 * Runs the record store, the device identifier, the secret protector and the log file against real
 * files in a temporary folder. xUnit builds a new instance of the class for each test, so the
 * folder and the error log start empty and Dispose removes the folder afterwards. A second object
 * over the same folder stands for the next run of the program, which shows that a value came back
 * from outside the first object. The log tests cut 20 characters from a line, the date, the time
 * and a space, before they compare it.
 */
using System.Globalization;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Quvelo.Sdl.Storage;
using Quvelo.Tests.Driver;

namespace Quvelo.Tests.Sdl;

public sealed partial class StorageTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly TestLog log = new();

    /// <summary>
    /// No test creates this folder: the store has to, since files and folders are put into it right
    /// after the first Set.
    /// </summary>
    private string Records => Path.Combine(folder.Path, "records");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Records_stay_in_a_private_folder_and_deleting_them_all_spares_other_files()
    {
        // Joined to the folder as it stands, this name would lead out of Records and into
        // folder.Path, where the check below finds no file.
        new FileRecordStore(Records, log).Set("../qvlogin", "0AFF");
        File.WriteAllText(Path.Combine(Records, "notes.txt"), "mine");
        var store = new FileRecordStore(Records, log);

        Assert.Equal("0AFF", store.Get("../qvlogin"));
        Assert.Empty(Directory.GetFiles(folder.Path));
        // File.GetUnixFileMode throws on Windows, so the platform is asked first.
        Assert.True(OperatingSystem.IsWindows() || !File.GetUnixFileMode(Records).HasFlag(UnixFileMode.OtherRead));

        // The store must tell its own records from a file that merely lies beside them: notes.txt
        // is the one that has to remain.
        store.DeleteAll();
        Assert.Equal("", store.Get("../qvlogin"));
        Assert.Equal("notes.txt", Path.GetFileName(Assert.Single(Directory.GetFiles(Records))));
    }

    [Fact]
    public void A_save_that_cannot_finish_is_reported_and_leaves_the_old_record()
    {
        var store = new FileRecordStore(Records, log);
        store.Set("qvlogin", "01");
        // A folder that already has the draft's name keeps the store from writing a file there, so
        // the second save fails whatever rights the test runs with.
        Directory.CreateDirectory(Path.Combine(Records, "qvlogin.draft"));

        store.Set("qvlogin", "02");

        Assert.Equal("01", store.Get("qvlogin"));
        // Set does not throw when it fails; the single logged error is how the failure shows.
        Assert.Single(log.TakeErrors());
    }

    [Fact]
    public void A_folder_makes_its_device_identifier_once_and_keeps_it()
    {
        var other = Path.Combine(folder.Path, "other");
        Directory.CreateDirectory(other);

        var made = DeviceIdentity.Of(folder.Path, log);
        var kept = DeviceIdentity.Of(folder.Path, log);
        var elsewhere = DeviceIdentity.Of(other, log);
        // "desk" does not have the form of an identifier, 32 lowercase hexadecimal digits, so the
        // next call must replace it and keep the replacement.
        File.WriteAllText(Path.Combine(other, DeviceIdentity.FileName), "desk");
        var remade = DeviceIdentity.Of(other, log);

        Assert.Matches("^[0-9a-f]{32}$", made);
        Assert.Equal(made, kept);
        // Distinct keeps the first of equal values in order, so the two sequences match only if
        // all three identifiers differ.
        Assert.Equal([made, elsewhere, remade], new[] { made, elsewhere, remade }.Distinct());
        Assert.Equal(remade, DeviceIdentity.Of(other, log));
        // Nothing else may lie beside the identifier, such as a temporary file from writing it.
        Assert.Equal(["device-id", "other"], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName).Order());
        Assert.Empty(log.TakeErrors());
    }

    [Fact]
    public void A_secret_is_unreadable_at_rest_and_comes_back_in_the_next_run()
    {
        var stored = new SecretProtector(folder.Path).Protect("mật khẩu 1");
        var nextRun = new SecretProtector(folder.Path);

        Assert.DoesNotContain("mật khẩu", stored);
        Assert.Equal("mật khẩu 1", nextRun.Unprotect(stored));
        // Text that Protect did not make comes back unchanged, while a protected value cut short
        // gives an empty string instead of an exception.
        Assert.Equal("plain", nextRun.Unprotect("plain"));
        Assert.Equal("", nextRun.Unprotect(stored[..^9]));
    }

    [Fact]
    public void A_fault_that_repeats_does_not_flood_the_log()
    {
        var path = Path.Combine(folder.Path, "log");
        using (var log = new FileLog(path, TimeProvider.System))
        {
            // The same line is written the 1st, 10th, 100th and 1000th time. The total of 5000 can
            // be known only when the log closes, so the file is read after the using block.
            for (var i = 0; i < 5000; i++)
            {
                log.LogError("again");
            }
        }

        string[] expected = ["Error: again", "(10 times) Error: again", "(100 times) Error: again",
            "(1000 times) Error: again", "(5000 times in all) Error: again"];
        Assert.Equal(expected, File.ReadAllLines(path).Select(line => line[20..]));
    }

    [Fact]
    public void A_flood_of_chat_leaves_room_for_what_comes_after_it_and_says_how_much_was_left_out()
    {
        var path = Path.Combine(folder.Path, "log");
        var clock = new FakeTimeProvider(new DateTimeOffset(2025, 3, 10, 20, 0, 0, TimeSpan.Zero));
        var chat = new string('a', 150);
        using (var log = new FileLog(path, clock))
        {
            // The 30,000 lines take 30 seconds of the fake clock, so they fall within one minute.
            // At more than 150 characters each they come to over 4.5 million, which would pass the
            // 4 MB checked below. Texts and ids vary, so the lines are not repeats; what they
            // share is the message template.
            for (var i = 0; i < 30_000; i++)
            {
                LogChat(log, 1001 + i % 50, $"{chat} {i}");
                clock.Advance(TimeSpan.FromMilliseconds(1));
            }

            // 30 and 31 seconds make 61, so the minute that began at 20:00:00 is over and the note
            // on the lines left out comes before the next entry.
            clock.Advance(TimeSpan.FromSeconds(31));
            log.LogInformation("Player {Id} enters room {Room}.", 1001, 3);
            log.LogWarning("Dropping a client that has stopped reading.");
            log.LogError("The park failed.");
        }

        var lines = File.ReadAllLines(path).Select(line => line[20..]).ToList();
        // The note quotes the template and not a player's words, so the count of chat lines below
        // does not include it. Doubled braces stand for single ones in an interpolated string.
        string[] last =
        [
            $"Information: {30_000 - FileLog.LinesPerMinute} lines like \"Player {{Id}} says: {{Text}}\" were left out since 20:00:00, to keep room for the rest.",
            "Information: Player 1001 enters room 3.",
            "Warning: Dropping a client that has stopped reading.",
            "Error: The park failed.",
        ];
        Assert.Equal(last, lines[^4..]);
        Assert.Equal(FileLog.LinesPerMinute, lines.Count(line => line.Contains(chat, StringComparison.Ordinal)));
        Assert.InRange(new FileInfo(path).Length, 0, 4 << 20);
    }

    [Fact]
    public void A_full_log_keeps_the_start_of_the_run_and_its_last_lines_and_counts_those_left_out()
    {
        var path = Path.Combine(folder.Path, "log");
        const int Count = 60_000;
        using (var log = new FileLog(path, TimeProvider.System))
        {
            // Each line is about 110 bytes long, so 60,000 of them make over 6 million bytes and
            // must overflow the log. The number differs every time, which keeps them from being
            // counted as repeats.
            for (var i = 0; i < Count; i++)
            {
                log.LogWarning("Warning {Number} of a run that goes wrong at every step, and says so at some length.", i);
            }
        }

        var lines = File.ReadAllLines(path).Select(line => line[20..]).ToList();
        // The lower bound matters too: a log that threw away nearly everything on overflow would
        // also stay under 4 MB.
        Assert.InRange(new FileInfo(path).Length, 2 << 20, 4 << 20);
        Assert.StartsWith("Warning: Warning 0 of", lines[0], StringComparison.Ordinal);
        Assert.StartsWith($"Warning: Warning {Count - 1} of", lines[^1], StringComparison.Ordinal);
        var note = Assert.Single(lines, line => line.Contains("left out here", StringComparison.Ordinal));
        // lines.Count includes the note itself, hence the 1. With 40,001 lines in the file, 40,000
        // would be warnings and the note would have to say 20,000.
        Assert.Equal(
            $"Information: {Count - lines.Count + 1} lines of this run are left out here, to keep the log under 4 MB.",
            note);
        // Split at spaces, "Warning: Warning 7 of" has its number at index 2. The numbers may jump
        // where lines are missing but must never go back.
        var numbers = lines.Where(line => line != note).Select(line => int.Parse(line.Split(' ')[2], CultureInfo.InvariantCulture));
        Assert.Equal(numbers.Order(), numbers);
    }

    [Fact]
    public void A_line_reaches_the_file_while_the_log_is_open_and_an_error_at_once_after_the_lines_before_it()
    {
        var path = Path.Combine(folder.Path, "log");
        string[] Written()
        {
            // The log still has the file open for writing, so the reader must share write access
            // or Windows would refuse to open it.
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var reader = new StreamReader(file);
            var text = reader.ReadToEnd();

            // Past the time of day.
            return [.. text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line[20..])];
        }

        using var log = new FileLog(path, TimeProvider.System);
        log.LogInformation("Player {Id} enters", 1);
        // An information line may reach the file a little later, so the test waits for it in real
        // time.
        RealTime.WaitUntil(() => Written().Length == 1, "the line to be written");
        log.LogInformation("Player {Id} says: {Text}", 1, "chào");
        // No wait follows: the error must be in the file when LogError returns, and must bring the
        // chat line before it along.
        log.LogError("The park failed.");

        string[] expected =
            ["Information: Player 1 enters", "Information: Player 1 says: chào", "Error: The park failed."];
        Assert.Equal(expected, Written());
    }

    [Fact]
    public void What_a_player_says_stays_on_its_one_line_and_a_trace_stays_under_its_entry()
    {
        var path = Path.Combine(folder.Path, "log");
        const string Forged = "\n2026-12-30 01:45:00 Warning: FORGED the local server could not start.";
        using (var log = new FileLog(path, TimeProvider.System))
        {
            // Line breaks, control characters and the marks that reorder or separate text must
            // come out as visible escapes, while the combining accent and the emoji stay as they
            // are.
            LogChat(log, 1001, $"hi{Forged}\r\u001B[2J\u0007\0\u202E\u2028\u0085\tXin cha\u0300o 👋");
            // The exception is never thrown, so it has no stack trace, only its type and message.
            // Its line break is kept, but the indent shows that the second line belongs to the
            // entry.
            log.LogError(new InvalidOperationException($"Nobody{Forged}"), "Request {Command} failed.", 51);
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(
            @"Information: Player 1001 says: hi\n2026-12-30 01:45:00 Warning: FORGED the local server could not start."
                + @"\r\u001B[2J\u0007\u0000\u202E\u2028\u0085\tXin cha" + "\u0300o 👋",
            lines[0][20..]);
        Assert.Equal("Error: Request 51 failed.", lines[1][20..]);
        Assert.Equal(
            ["    System.InvalidOperationException: Nobody", "    2026-12-30 01:45:00 Warning: FORGED the local server could not start."],
            lines[2..]);
    }

    [Fact]
    public void A_new_run_keeps_the_logs_of_the_runs_before_it_and_drops_the_oldest()
    {
        var path = Path.Combine(folder.Path, "quvelo.log");
        // Two runs more than KeptRuns leave the current log, KeptRuns older ones and one to drop.
        // If KeptRuns were 3, quvelo.log would hold run 5, quvelo.1.log to quvelo.3.log runs 4 to
        // 2, and run 1 would be gone.
        for (var run = 1; run <= FileLog.KeptRuns + 2; run++)
        {
            using var log = FileLog.StartRun(path, TimeProvider.System);
            log.LogInformation("run {Run}", run);
        }

        string[] kept =
            [path, .. Enumerable.Range(1, FileLog.KeptRuns).Select(i => Path.Combine(folder.Path, $"quvelo.{i}.log"))];
        // The last five characters are compared, which fits as long as the run number has one
        // digit.
        Assert.Equal(
            Enumerable.Range(2, FileLog.KeptRuns + 1).Reverse().Select(run => $"run {run}"),
            kept.Select(file => File.ReadAllText(file).Trim()[^"run 0".Length..]));
        // The pattern would also find a log left under a higher number.
        Assert.Equal(kept.Order(), Directory.GetFiles(folder.Path, "quvelo*").Order());
    }

    // As the server logs what is said in a park.
    [LoggerMessage(Level = LogLevel.Information, Message = "Player {Id} says: {Text}")]
    private static partial void LogChat(ILogger log, int id, string text);
}
