using Corvane.GridloVantry.Harness;

namespace Corvane.GridloVantry.Dev;

/// <summary>
/// A walk through the app that passes some screens and takes a picture of each. Every class in shots/ is one, and is
/// found without being listed anywhere.
/// </summary>
public abstract class Scenario(params string[] screens)
{
    private readonly List<Driver> started = [];
    private readonly HashSet<string> passed = [];
    private Album album = null!;

    public IReadOnlyList<string> Screens => screens;

    public string Name => GetType().Name;

    public static IReadOnlyList<Scenario> All() =>
    [
        .. typeof(Scenario).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Scenario)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (Scenario)Activator.CreateInstance(type)!),
    ];

    /// <summary>Plays the walk. When it goes wrong, the album also gets a picture of where it stood.</summary>
    public void Run(Album into)
    {
        album = into;
        try
        {
            Play();
        }
        catch when (started is [.., var last])
        {
            album.AddFailure(last, Name);
            throw;
        }
        finally
        {
            Enumerable.Reverse(started).ToList().ForEach(driver => driver.Dispose());
        }

        if (screens.Except(passed).FirstOrDefault() is { } missed)
            throw new HarnessException($"{Name} never took \"{missed}\".");
    }

    protected abstract void Play();

    /// <summary>Starts the whole app, at the size asked for, on a device of its own.</summary>
    protected TestApp StartApp(TestOptions? options = null) => Keep(new TestApp(Sized(options)));

    /// <summary>Starts an empty world, for a sheet of parts that is no screen of the app.</summary>
    protected TestWorld StartWorld(TestOptions? options = null) => Keep(new TestWorld(Sized(options)));

    /// <summary>Lets things arrive for some seconds, then takes the picture.</summary>
    protected void Shoot(Driver driver, string screen, double after = 1)
    {
        if (!screens.Contains(screen))
            throw new HarnessException($"{Name} does not list \"{screen}\" among its screens.");

        driver.Advance(after);
        album.Add(driver, screen);
        passed.Add(screen);
    }

    private TestOptions Sized(TestOptions? options) => (options ?? new()) with { Size = album.Size };

    private T Keep<T>(T driver) where T : Driver
    {
        started.Add(driver);
        return driver;
    }
}
