/*
 * Turns file names into package bytes by choosing each file's content from its extension and
 * handing the pairs to PackageWriter; Package then reads those bytes back through PackageReader.
 */
using System.Text;
using Corvane.Engine.Packages;
using Corvane.Sandbox.Content;

namespace Vantry.Tests.Engine.Packages;

/// <summary>Small packages made from file names alone.</summary>
internal static class Packed
{
    public static byte[] Archive(params string[] paths) =>
        PackageWriter.Pack([.. paths.Select(path => (path, Encoding.UTF8.GetBytes(ContentOf(path))))]);

    public static ContentPackage Package(params string[] paths) => PackageReader.Read(Archive(paths));

    /// <summary>
    /// An extension not listed, such as .png, gets plain text, which lets a test pack a picture
    /// that is none.
    /// </summary>
    private static string ContentOf(string path) => Path.GetExtension(path) switch
    {
        ".svg" => """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><rect width="8" height="8"/></svg>""",
        ".rig" => "root\nclip Idle 1",
        ".sounds" => "sound tune 1\n  bass | C2",
        _ => "neither one thing nor another",
    };
}
