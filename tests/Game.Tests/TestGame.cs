using Content;
using Engine.Hosts;
using Engine.Storage;

namespace Game.Tests;

/// <summary>A fresh headless world with the game's content booted, and device preferences in a temporary file.</summary>
public sealed class TestGame : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("game").FullName;

    /// <param name="boot">False registers the content and forgets class-wide state, leaving the start-up to the test.</param>
    /// <param name="firstScene">The scene the boot builds before the start-up runs.</param>
    /// <param name="country">The device's country; an unlisted one by default, so no consent is asked unless a test wants it.</param>
    public TestGame(bool boot = true, string firstScene = RangeScene.Name, string? country = "us")
    {
        Environment.SetEnvironmentVariable(ZelPackage.GameIdentity.DataDirVariable, dir);
        global::Services.ServiceSettings.Set(global::Services.ServiceSettings.Country, country);
        Host = new HeadlessHost();
        DevicePrefs.Open(Path.Combine(dir, DevicePrefs.FileName));
        if (boot) GameContent.Boot(firstScene);
        else
        {
            GameContent.Register();
            ZelPackage.StartUp.ResetClassWideState();
        }
    }

    public HeadlessHost Host { get; }
    public string DataDir => dir;

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }
}
