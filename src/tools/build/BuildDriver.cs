/*
 * Takes one build from raw arguments to an exit code. Run parses the options and hands them to
 * Build; what Build throws ends as printed lines and -1. Build writes the compiler's inputs before
 * the editor starts, then begins the registration without awaiting it, so that it proceeds while
 * the editor blocks this thread. Success is marked only after the editor has returned 0 and the
 * registration has finished.
 */
using Tarrow.OS;
using Tarrow.Tools;

namespace Tarrow.Build;

/// <summary>One build: check the options, write the compiler's inputs, register it, run the editor, mark success.</summary>
public sealed class BuildDriver(ToolsEnvironment environment, TextWriter output)
{
    /// <summary>Runs the editor, given its path and arguments, while the registration (if any) is under way.</summary>
    public Func<string, IEnumerable<string>, Task?, int> RunEditor { get; init; } =
        (editor, args, _) => Execute.Run(editor, args);

    /// <summary>The clock by which the versioning service is given up.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Returns the exit code: 0, or -1 after a report.</summary>
    public int Run(IEnumerable<string> args)
    {
        try
        {
            Build(new BuildOptions(args));
            return 0;
        }
        catch (AggregateException failure)
        {
            // NewBuild and SetSuccessful fail inside their tasks, and Result and Wait rethrow that
            // wrapped in an AggregateException, so the real causes are the inner exceptions.
            foreach (var cause in failure.InnerExceptions)
                ReportVersioningError(cause);
        }
        catch (Exception failure)
        {
            output.WriteLine($"Build - error: {failure.Message}");
        }

        return -1;
    }

    private void Build(BuildOptions options)
    {
        // Looked up before validation, so a missing editor is reported even when the options are
        // then refused.
        var editor = FindEditor(options.EditorFolder);
        options.Validate();
        WriteCompilerInputs(options);

        var versioning = VersioningClient(options);
        var registration = versioning?.NewBuild(
            $"{options.ReleaseVersion}.{options.BuildNumber}", options.Config, options.Revision, options.Branch);

        var arguments = options.EditorArguments(environment.ProjectRootPath);
        // Masks the word after a password option in the log only; the editor gets the list
        // unchanged.
        for (var i = 0; i < arguments.Count; i++)
            output.WriteLine(i > 0 && BuildOptions.IsPasswordArgument(arguments[i - 1]) ? "********" : arguments[i]);
        if (RunEditor(editor, arguments, registration) is not 0 and var exitCode)
            throw new InvalidOperationException($"Zelto exited with code: {exitCode}");

        // A registration still under way is not waited for, and the build ends with 0 unmarked. A
        // failed one counts as completed: Result throws, and Run returns -1 although the editor
        // succeeded.
        if (versioning is not null && registration is { IsCompleted: true })
        {
            output.WriteLine("Marking build as success on versioning server.");
            versioning.SetSuccessful(registration.Result).Wait();
        }
    }

    private string FindEditor(string installation)
    {
        var onMac = Path.Combine(installation, "Zelto.app", "Contents", "MacOS", "Zelto");
        var editor = File.Exists(onMac) ? onMac : Path.Combine(installation, "Editor", "Zelto.exe");
        if (!File.Exists(editor))
            output.WriteLine("Unable to detect Zelto installation.");
        return editor;
    }

    private void WriteCompilerInputs(BuildOptions options)
    {
        var assets = Path.Combine(environment.ProjectRootPath, "Assets");
        foreach (var responseFile in new[] { "mcs.rsp", "gmcs.rsp" })
            MainClass.AddDefineSymbolToFile(Path.Combine(assets, responseFile), options.DefineSymbols());

        // Asset bundles get no version file, although the editor is told to build them for webgl,
        // because Target is still "assetbundles" here.
        if (options.Target == "webgl")
        {
            File.WriteAllText(
                Path.Combine(environment.TarrowRootPath, "Tarrow.Core", "WebGLAppInfo.generated.cs"),
                VersionFile.Text(options.ReleaseVersion, options.BuildNumber));
        }
    }

    /// <summary>
    /// The host alone switches versioning on: without it a project name is ignored, with it the
    /// name is required.
    /// </summary>
    private BuildVersioningClient? VersioningClient(BuildOptions options) => options switch
    {
        { VersionServerHost: "" } => null,
        { VersionServerProjectName: "" } => throw new ArgumentException("You must specify -versionServerProjectName."),
        _ => new BuildVersioningClient(options.VersionServerProjectName, options.VersionServerHost, Time),
    };

    private void ReportVersioningError(Exception cause)
    {
        if (cause is VersioningWebException web)
        {
            output.WriteLine($"Build - WebException error: {web.Message}");
            output.WriteLine($"error: {web.ResponseBody}");
        }
        else
        {
            output.WriteLine($"Build - Non-WebException error: {cause.Message}");
        }
    }
}
