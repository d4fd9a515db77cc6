/*
 * Answers two GET routes from one folder: a text list of the versions in it, and the archive of
 * one version. Publish writes an archive there under its version's name. Versions scans the folder
 * anew at each request, so a published archive is listed and served without a restart.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Mistharbor.Backend;

/// <summary>Serves table updates: each archive in its folder, such as "1.004.azx", and the list of their versions.</summary>
public sealed class HotFixHost(string folder)
{
    const string Route = "/Resource_server/resources/";
    const string Extension = ".azx";

    /// <summary>
    /// A missing folder gives an empty list, so the routes work before the first Publish creates
    /// it.
    /// </summary>
    IEnumerable<string> Versions =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*" + Extension).Select(file => Path.GetFileNameWithoutExtension(file))
            : [];

    public void Publish(string version, byte[] archive)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(PathOf(version), archive);
    }

    internal void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet(Route + "VersionsController.txt", WriteList);
        routes.MapGet(Route + "{version}" + Extension, WriteArchive);
    }

    string PathOf(string version) => Path.Combine(folder, version + Extension);

    /// <summary>
    /// The file "1.004.azx" gives the line "1:1.004": the part before the first dot, then the whole
    /// version.
    /// </summary>
    Task WriteList(HttpContext context) =>
        context.Response.WriteAsync(string.Concat(Versions.Select(version => $"{version.Split('.')[0]}:{version}\n")));

    async Task WriteArchive(HttpContext context)
    {
        // Only a listed name reaches the file system.
        if (context.GetRouteValue("version") is not string version || !Versions.Contains(version))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        context.Response.ContentLength = new FileInfo(PathOf(version)).Length;
        await context.Response.SendFileAsync(PathOf(version));
    }
}
