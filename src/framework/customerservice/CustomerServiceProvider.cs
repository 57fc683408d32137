using Tarrow.Core;
using Tarrow.Exceptions;

namespace Tarrow.CustomerService;

/// <summary>Base and factory of customer-service adaptors, which ship as optional plug-ins. This game installs none.</summary>
public abstract class CustomerServiceProvider
{
    private static readonly Dictionary<string, string> Providers = new()
    {
        ["apptentive"] = "Tarrow.CustomerService.CustomerServiceProvider+AppTentive",
    };

    /// <summary>Creates the named adaptor or, for a name that is not listed, the first one that is installed.</summary>
    public static CustomerServiceProvider Create(Config config, string? provider, InitOptions? options = null)
    {
        var type = Providers.TryGetValue(provider?.ToLowerInvariant() ?? "", out var typeName)
            ? Type.GetType(typeName)
                ?? throw new NotSupportedException($"Unable to initialize {provider}. Plugin is probably not installed")
            : Providers.Values.Select(Type.GetType).FirstOrDefault(installed => installed is not null)
                ?? throw new NoAdaptorException("Failed to detect customer service adaptor.");
        return (CustomerServiceProvider)Activator.CreateInstance(type, config, options)!;
    }

    /// <summary>Start-up options; no adaptor needs any yet.</summary>
    public sealed record InitOptions;
}
