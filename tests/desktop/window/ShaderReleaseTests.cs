/*
 * Checks against a fake OpenGL driver, built from managed delegates, that linking through
 * ShaderRelease also detaches the program's shaders. ShaderRelease.Over receives the driver's
 * lookup function, and the tests then call or compare the addresses its Find returns. The driver
 * logs link, use and detach calls in order, so a test can compare the whole sequence.
 */
using System.Runtime.InteropServices;
using Corvane.GridloVantry.Desktop.Window;

namespace Vantry.Tests.Desktop.Window;

public sealed unsafe class ShaderReleaseTests
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ProgramCall(uint program);

    /// <summary>
    /// The last two parameters are raw addresses: one 32-bit count, and an array with room for
    /// "most" 32-bit ids.
    /// </summary>
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void Attached(uint program, int most, nint count, nint shaders);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ShaderCall(uint program, uint shader);

    [Fact]
    public void ALinkedProgramLetsGoOfItsShadersAndEverythingElseReachesTheDriverAsItIs()
    {
        var driver = new FakeDriver();
        var release = ShaderRelease.Over(driver.Find)!;

        Link(release, 7);
        Link(release, 9);

        // Order matters: shaders must still be attached when the program links. Program 7 holds 3
        // and 4, so two detaches follow its link; 9 holds only 5.
        Assert.Equal(["link 7", "detach 7 3", "detach 7 4", "link 9", "detach 9 5"], driver.Calls);
        Assert.Equal(driver.Find("glUseProgram"), release.Find("glUseProgram"));
        Assert.Equal(0, release.Find("glMissing"));
    }

    // Skia keeps only the address, and calls it from native code for as long as the context lives.
    [Fact]
    public void TheLinkingAddressStillWorksFromNativeCodeAfterCollections()
    {
        var driver = new FakeDriver();
        var release = ShaderRelease.Over(driver.Find)!;
        var link = (delegate* unmanaged[Cdecl]<uint, void>)release.Find("glLinkProgram");

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        link(9);
        // Without this, release could be collected right after its last use above, and the
        // delegate behind the raw address with it.
        GC.KeepAlive(release);

        Assert.Equal(["link 9", "detach 9 5"], driver.Calls);
    }

    [Theory]
    [InlineData("glLinkProgram")]
    [InlineData("glGetAttachedShaders")]
    [InlineData("glDetachShader")]
    public void WithoutAFunctionItNeedsGlIsUsedAsItIs(string missing)
    {
        var driver = new FakeDriver();
        Assert.Null(ShaderRelease.Over(name => name == missing ? 0 : driver.Find(name)));
    }

    // The address is of a managed function, and the runtime hands back the delegate behind it, of the type it was made from.
    private static void Link(ShaderRelease release, uint program) =>
        Marshal.GetDelegateForFunctionPointer(release.Find("glLinkProgram"), typeof(ProgramCall)).DynamicInvoke(program);

    private sealed class FakeDriver
    {
        /// <summary>
        /// Detaching is only logged and removes nothing here, so linking 7 again would report 3 and
        /// 4 again.
        /// </summary>
        private readonly Dictionary<uint, uint[]> shaders = new() { [7] = [3, 4], [9] = [5] };
        private readonly Dictionary<string, nint> functions;
        /// <summary>
        /// A function pointer does not keep its delegate alive; this list does, for as long as the
        /// driver lives.
        /// </summary>
        private readonly List<Delegate> kept = [];

        public FakeDriver() => functions = new()
        {
            ["glLinkProgram"] = Address<ProgramCall>(program => Calls.Add($"link {program}")),
            ["glUseProgram"] = Address<ProgramCall>(program => Calls.Add($"use {program}")),
            ["glDetachShader"] = Address<ShaderCall>((program, shader) => Calls.Add($"detach {program} {shader}")),
            ["glGetAttachedShaders"] = Address<Attached>((program, most, count, into) =>
            {
                // Never writes past the caller's array: with room for one, program 7 would give
                // only 3 and a count of 1.
                var held = shaders[program].Take(most).ToArray();
                Marshal.WriteInt32(count, held.Length);
                Marshal.Copy(held.Select(id => (int)id).ToArray(), 0, into, held.Length);
            }),
        };

        public List<string> Calls { get; } = [];

        public nint Find(string name) => functions.GetValueOrDefault(name);

        private nint Address<T>(T function) where T : Delegate
        {
            kept.Add(function);
            return Marshal.GetFunctionPointerForDelegate(function);
        }
    }
}
