/*
 * Checks that resources are loaded only from within the packed files, and that a load by address
 * answers in a later frame. Each test gives its own catalog to a headless host, through which
 * Resources then finds it.
 */
namespace Garage.Engine.Tests.Assets;

public sealed class ResourceTests
{
    [Theory]
    [InlineData("/etc/passwd")]
    [InlineData("../Garage.Engine.dll")]
    [InlineData("Art/../../Garage.Engine.dll")]
    [InlineData(@"C:\Windows\win.ini")]
    public void A_path_that_leaves_the_packed_files_is_refused(string path)
    {
        var catalog = new Catalog();
        // This source answers with whatever path it is asked for, so a null below can only mean
        // that the path was refused before reaching it.
        catalog.AddSource<string>(asked => asked);
        using var host = new HeadlessHost(catalog);

        Assert.Null(PackedFiles.ReadText(path));
        Assert.Null(Resources.Load<string>(path));
        Assert.NotNull(Resources.Load<string>("Art/coin"));
    }

    [Fact]
    public void A_load_by_address_answers_on_a_later_frame_even_when_it_fails()
    {
        var catalog = new Catalog();
        catalog.AddTemplate("Cars/Van", () => new());
        using var host = new HeadlessHost(catalog);
        List<string?> answers = [];
        foreach (var address in new[] { "Cars/Van", "Cars/Tank" })
            Resources.LoadAsync<Template>(address).OnCompleted(load => answers.Add(load.Result?.Instantiate().Name));

        // The answers must still come after the scheduler's work has been stopped.
        Scheduler.StopAll();
        Assert.Empty(answers);
        host.Step();
        Assert.Equal(["Van", null], answers);
    }
}
