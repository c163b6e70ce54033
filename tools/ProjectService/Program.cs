/*
 * Turns the command line into a running service and the outcome into an exit code: 0 after help or
 * a normal shutdown, 1 when the data or an I/O error ends the run, 2 for refused arguments.
 * Parsing comes first, so help and argument errors return before the host reads data or opens a
 * port.
 */
namespace ProjectService;

public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        var commandLine = ServiceCommandLine.Parse(args);
        if (commandLine.ShowHelp)
        {
            Console.WriteLine(ServiceCommandLine.Usage);
            return 0;
        }
        if (commandLine.Error != null)
        {
            Console.Error.WriteLine(commandLine.Error);
            Console.Error.WriteLine(ServiceCommandLine.Usage);
            return 2;
        }

        try
        {
            // Leaving the try block disposes the host, which stops the server even if the wait
            // throws.
            await using var host = await ProjectServiceHost.StartAsync(commandLine.Options);
            Console.WriteLine($"Project service listening on {string.Join(", ", host.Addresses)}; data folder {host.DataDirectory}. Ctrl+C stops it.");
            await host.WaitForShutdownAsync();
            return 0;
        }
        catch (ProjectDataException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        catch (IOException e)
        {
            // Kestrel reports an address already in use this way.
            Console.Error.WriteLine($"Could not listen on {commandLine.Options.Urls}: {e.Message}");
            return 1;
        }
    }
}
