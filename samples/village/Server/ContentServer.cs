/*
 * Start checks the folder, sets up a Kestrel server on the loopback address with static files
 * alone, and returns a ContentServer once it listens. The instance then owns the web application
 * and stops it when disposed.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.FileProviders;

namespace Village;

/// <summary>Serves the files under one folder over HTTP: no listings, and nothing from outside it.</summary>
internal sealed class ContentServer(WebApplication web) : IAsyncDisposable
{
    /// <summary>
    /// Holds the real port even if 0 was asked for, because Start has bound it by then.
    /// </summary>
    public string Url => web.Urls.Single();

    public static async Task<ContentServer> Start(string folder, int port)
    {
        // This exception is an IOException, so Program reports it and exits with 1.
        if (!Directory.Exists(folder))
            throw new DirectoryNotFoundException($"There is no folder \"{folder}\".");

        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(http => http.Listen(IPAddress.Loopback, port));

        WebApplication web = builder.Build();
        // The file provider demands an absolute path, and file types without a known content type
        // would otherwise give a 404.
        web.UseStaticFiles(new StaticFileOptions
        {
            FileProvider = new PhysicalFileProvider(Path.GetFullPath(folder)),
            ServeUnknownFileTypes = true,
        });
        await web.StartAsync();
        return new ContentServer(web);
    }

    public ValueTask DisposeAsync() => web.DisposeAsync();
}
