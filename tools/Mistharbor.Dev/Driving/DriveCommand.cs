/*
 * Turns the command line into DriveOptions, starts a Driver on them and feeds it script lines from
 * a file or standard input. The first line that fails ends the run with exit code 1; a script that
 * plays through and closes the game without error gives 0. The driver lives inside Run, which also
 * owns the data folder when the caller named none.
 */
using System.CommandLine;
using Mistharbor.Desktop;

namespace Mistharbor.Dev;

/// <summary>./dev drive</summary>
public sealed class DriveCommand : Command
{
    /// <summary>Ends each command's output when a program is on the other end.</summary>
    public const string Acknowledgement = "-- done";

    /// <summary>
    /// Has no default value, because Run takes null as the sign to create a temporary folder and to
    /// delete it afterwards.
    /// </summary>
    readonly Option<string> data = new("--data") { Description = "The data folder; a temporary one by default." };
    readonly Option<int> seed = new("--seed") { DefaultValueFactory = _ => 1 };
    readonly Option<string> edition = new("--edition") { DefaultValueFactory = _ => GameHost.DefaultEdition };
    readonly Option<string> language = new("--language")
    {
        Description = "zh, en, ja, ko or zh-tw (any system language code).",
        DefaultValueFactory = _ => "en",
    };
    readonly Option<string> size = new("--size") { DefaultValueFactory = _ => "720x1280" };
    readonly Option<string> shots = new("--shots")
    {
        Description = "The folder for screenshots.",
        DefaultValueFactory = _ => ".",
    };
    readonly Option<bool> lint = new("--lint")
    {
        Description = "Checks each screenshot's texts and controls, and prints a line for each finding.",
    };
    readonly Option<string[]> settings = new("--set")
    {
        Description = "A setting, such as BackendFolder=DIR; repeat it for more.",
        CustomParser = SettingArguments.Parse,
    };
    readonly Option<bool> today = new("--today")
    {
        Description =
            "Starts the virtual clock at the machine's time (or the folder's, where that is later), not in March 2027, "
            + "so that the real window can go on with the save.",
    };
    readonly Option<bool> acknowledge = new("--acknowledge") { Hidden = true };
    readonly Argument<FileInfo> script = new("SCRIPT")
    {
        Description = "Standard input by default.",
        Arity = ArgumentArity.ZeroOrOne,
    };

    public DriveCommand()
        : base(
            "drive",
            "Plays the game through real input on a virtual clock, one command a line:\n" + DriveScript.Help
        )
    {
        edition.AcceptOnlyFromAmong([.. GameHost.Editions]);
        foreach (
            var option in new Option[]
            {
                data,
                seed,
                edition,
                language,
                size,
                shots,
                lint,
                settings,
                today,
                acknowledge,
            }
        )
            Add(option);
        Add(script);
        SetAction(Run);
    }

    int Run(ParseResult parsed)
    {
        var folder = parsed.GetValue(data) ?? Directory.CreateTempSubdirectory("mistharbor-drive-").FullName;
        try
        {
            // Declared inside the try so that the driver is disposed before the finally block:
            // stopping the game still writes the driver's clock into the folder.
            using var driver = new Driver(OptionsFrom(parsed, folder), Console.Out);
            using var lines = parsed.GetValue(script)?.OpenText() ?? Console.In;
            return Play(driver, lines, parsed.GetValue(acknowledge));
        }
        finally
        {
            // A folder named by the caller stays, so that a later run can go on with its save and
            // clock.
            if (parsed.GetValue(data) is null)
                Directory.Delete(folder, recursive: true);
        }
    }

    DriveOptions OptionsFrom(ParseResult parsed, string folder)
    {
        // "720x1280" gives width 720 and height 1280; a lone "800" is both first and last part, so
        // it gives 800 by 800.
        var sides = parsed.GetRequiredValue(size).Split('x');
        return new DriveOptions(folder)
        {
            Seed = parsed.GetValue(seed),
            Edition = parsed.GetRequiredValue(edition),
            Language = parsed.GetRequiredValue(language),
            Width = int.Parse(sides[0]),
            Height = int.Parse(sides[^1]),
            ShotFolder = parsed.GetRequiredValue(shots),
            Lint = parsed.GetValue(lint),
            Settings = SettingArguments.ToSettings(parsed.GetValue(settings)),
            FromMachineTime = parsed.GetValue(today),
        };
    }

    static int Play(Driver driver, TextReader lines, bool acknowledge)
    {
        while (lines.ReadLine() is { } line)
        {
            if (!Succeeds(() => driver.Run(line), $"at \"{line}\""))
                return 1;
            // Comes after blank and comment lines too, so a program that sends lines can count one
            // answer for each. A line that fails gets the FAILED report instead.
            if (acknowledge)
                Console.WriteLine(Acknowledgement);
        }
        // Finish also closes the game and checks what the exit logged, so a script can still fail
        // after its last line. The later Dispose then finds no host and does nothing.
        return Succeeds(driver.Finish, "at the end of the script") ? 0 : 1;
    }

    /// <summary>
    /// Turns only a DriveFailure into a report and false; any other exception passes on through
    /// Run's cleanup.
    /// </summary>
    static bool Succeeds(Action step, string where)
    {
        try
        {
            step();
            return true;
        }
        catch (DriveFailure failure)
        {
            Console.WriteLine($"FAILED {where}: {failure.Message}\n{Sight.Describe()}");
            return false;
        }
    }
}
