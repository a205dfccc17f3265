/*
 * Sets up a headless host with the platform and audio content for one test body and disposes it
 * afterwards. Use is the way in; the rig it passes on can add packed files, read the service log
 * and run routines to their end. Finish and Await step frames, so they belong on the thread that
 * owns the host.
 */
using System.Threading;
using Garage.Content.Audio;
using Garage.Content.Platform;
using Garage.Core.Messaging;
using Garage.Engine.Widgets;

namespace Garage.Tests.Platform;

/// <summary>An empty world with the platform's content and local services.</summary>
sealed class PlatformRig
{
    /// <summary>
    /// Being private, it leaves Use as the one place that makes a rig, which ties the host's
    /// lifetime to the body.
    /// </summary>
    PlatformRig(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public List<string> Events => ServiceLog.Read(Host);

    public static void Use(Action<PlatformRig> body)
    {
        // The content is registered before the host is built, so the host starts with a filled
        // catalog.
        var catalog = new Catalog();
        catalog.AddSource(Sprite.FromPacked);
        PlatformContent.Register(catalog);
        AudioContent.Register(catalog);
        using var host = new HeadlessHost(catalog);
        body(new PlatformRig(host));
    }

    /// <summary>Lays a file over the packed ones.</summary>
    public void Pack(string path, string text)
    {
        var folder = Path.Combine(Host.Device.DataFolder, "Packed");
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder, path))!);
        File.WriteAllText(Path.Combine(folder, path), text);
        PackedFiles.Mount(folder);
    }

    public void Finish(IEnumerator<Wait> steps)
    {
        var routine = MessageManager.instance.StartRoutine(steps);
        Await(() => !routine.IsRunning);
    }

    public void Await(Func<bool> condition) => Await(Host, condition);

    /// <summary>Steps frames while other threads do real input and output.</summary>
    public static void Await(HeadlessHost host, Func<bool> condition) =>
        host.RunUntil(
            () =>
            {
                // Simulated frames can pass far faster than real time. The short sleep gives the
                // other threads a chance to work before the 600 simulated seconds are used up.
                Thread.Sleep(1);
                return condition();
            },
            withinSeconds: 600
        );
}
