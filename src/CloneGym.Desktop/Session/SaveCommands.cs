/*
 * Moves a save into or out of the data folder and turns the outcome into an exit code. The
 * folder's lock is held during the transfer, failures expected here become one error line, and
 * other exceptions reach the caller.
 */
using CloneGym.Desktop.Host;
using CloneGym.Engine.Persistence;
using CloneGym.Engine.Timing;
using CloneGym.Game.Core;

namespace CloneGym.Desktop.Session;

/// <summary><c>--export-save FILE</c> and <c>--import-save FILE</c>: one line each way and a clear exit code.</summary>
public static class SaveCommands
{
    public static int Run(HostOptions options, Action<string> report, Action<string> error)
    {
        try
        {
            var folder = DataFolder.Open(options.DataDir);
            // Released on leaving the try block, so before a catch below reports.
            using var taken = SaveLock.Take(folder);
            var clock = new SystemWallClock();
            // Import wins when both options are set; ExportSave must be set when ImportSave is
            // null.
            report(options.ImportSave is { } import
                ? SaveTransfer.Import(folder, import, SavedKeySchema.Instance, clock)
                : SaveTransfer.Export(folder, options.ExportSave!, clock));
            return ExitCodes.Ok;
        }
        catch (SaveRefusedException e)
        {
            error(e.Message);
            return ExitCodes.FileRefused;
        }
        catch (SaveInUseException e)
        {
            error(e.Message);
            return ExitCodes.InUse;
        }
        catch (Exception e) when (e is DataFolderException or SaveWriteException or IOException or UnauthorizedAccessException)
        {
            // Line breaks in the message are folded into spaces to keep the report to one line.
            error(e.Message.ReplaceLineEndings(" ").Trim());
            return ExitCodes.BadStart;
        }
    }
}
