/*
 * Runs the game in a real window with a recording script as its speaker, then checks what that
 * script was called with. The test builds a temporary folder of input scripts, plays them through
 * a first start in German, and compares the recorded argument lists with the German string table.
 * The log must also name the recorder as the program in use.
 */
using Korv;
using Xunit;

namespace Tillmore.Tests.Desktop;

/// <summary>
/// The real executable in a real window (Xvfb or $DISPLAY) with TILLMORE_SPEAKER set to a recorder: a new
/// player's first start in German, and the teacher's first lines reach the speaker program as they appear.
/// </summary>
public sealed class SpeakerWindowTests
{
    /// <summary>
    /// Serves both as the number ending the language button's name and as the index into
    /// StringTables.All, so the two orders must agree.
    /// </summary>
    private const int German = 4;

    [SkippableFact]
    public void The_teachers_lines_reach_the_speaker_program_in_the_language_picked_on_the_first_start()
    {
        string? why = GameProcess.WhyNoDisplay();
        Skip.If(why != null, why);
        using var speaker = new RecordingSpeaker();
        string dir = GameProcess.TempDir();
        try
        {
            // Turns LanguageSelected0 into LanguageSelected4; were the text absent, Replace would
            // change nothing and the German lines would not be heard.
            string first = File.ReadAllText(TestScripts.Path("tutorial_first_start.txt"))
                .Replace("LanguageSelected0", "LanguageSelected" + German, StringComparison.Ordinal);
            File.WriteAllText(Path.Combine(dir, "tutorial_first_start.txt"), first);
            File.Copy(TestScripts.Path("pass_grownup_gate.txt"), Path.Combine(dir, "pass_grownup_gate.txt"));
            string script = Path.Combine(dir, "first_lines.txt");
            File.WriteAllText(script, """
                include tutorial_first_start.txt
                wait-tap NextButtonTutorial 10
                tap NextButtonTutorial
                wait 1
                quit
                """);
            GameProcess.Result r = GameProcess.Run(["--data-dir", Path.Combine(dir, "data"), "--seed", "3", "--scene", "Home", "--script", script],
                underDisplay: true, timeoutSeconds: 180, env: new Dictionary<string, string> { ["TILLMORE_SPEAKER"] = speaker.Script() });
            Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Stderr}{r.Stdout}");

            StringTable de = StringTables.All[German];
            Assert.True(de.TryGet(StringKeys.TutorialMain1, out string hello));
            Assert.True(de.TryGet(StringKeys.TutorialMain2, out string customers));
            // Runs come back sorted by file time, and after a timeout the list may be short.
            List<string[]> runs = speaker.WaitFor(2).ConvertAll(x => x.Argv);
            // Matches exactly four arguments; FindIndex gives -1 if none fit, which the check
            // below rejects for either line.
            int a = runs.FindIndex(argv => argv is ["-v", "de", "--", var t] && t == hello);
            int b = runs.FindIndex(argv => argv is ["-v", "de", "--", var t] && t == customers);
            string heard = string.Join(" | ", runs.Select(argv => string.Join(" ", argv)));
            Assert.True(a >= 0 && b > a, "the teacher's first two lines, in German and in order, were not heard: " + heard);
            string log = File.ReadAllText(Path.Combine(dir, "data", Korv.Engine.Log.FileName));
            Assert.Contains("speech: lines are read aloud with " + Path.Combine(speaker.Dir, "record-speech"), log);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
