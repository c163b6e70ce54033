/*
 * Parses the arguments in one pass from left to right into one of three outcomes: options to run
 * with, a request for help, or an error text. The caller must check ShowHelp and Error before
 * using Options, since those two outcomes leave Options at its defaults.
 */
namespace ProjectService;

/// <summary>Reads the service's few command-line options.</summary>
public sealed class ServiceCommandLine
{
    public const string Usage =
        "Usage: ProjectService [--data DIR] [--urls URLS] [--help]\n" +
        "  --data DIR   folder holding projects.json, media/ and the review log (default: the data folder beside the binary)\n" +
        "  --urls URLS  listen addresses separated by ';' (default: " + ProjectServiceOptions.DefaultUrls + ")\n" +
        "  --help       print this text";

    public ProjectServiceOptions Options { get; private init; } = new();
    public bool ShowHelp { get; private init; }

    /// <summary>Why the arguments were refused; null when they were read.</summary>
    public string? Error { get; private init; }

    public static ServiceCommandLine Parse(IReadOnlyList<string> args)
    {
        string dataDirectory = ProjectServiceOptions.DefaultDataDirectory;
        string urls = ProjectServiceOptions.DefaultUrls;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Help ends the parse at once, so "--help --bogus" shows help while "--bogus --help"
            // is an error.
            if (arg is "--help" or "-h" or "-?")
                return new ServiceCommandLine { ShowHelp = true };
            if (arg is not ("--data" or "--urls"))
                return new ServiceCommandLine { Error = $"Unknown option \"{arg}\"." };
            // Refusing a value that starts with "--" keeps "--data --urls X" from taking "--urls"
            // as the folder.
            if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]) || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                return new ServiceCommandLine { Error = $"Option \"{arg}\" needs a value." };
            // Advancing i consumes the value, so the loop resumes at the next option; a repeated
            // option overwrites the earlier value.
            string value = args[++i];
            // A relative folder is resolved against the current working directory, unlike the
            // default, which lies beside the binary.
            if (arg == "--data") dataDirectory = Path.GetFullPath(value);
            else urls = value;
        }
        return new ServiceCommandLine { Options = new ProjectServiceOptions { DataDirectory = dataDirectory, Urls = urls } };
    }
}
