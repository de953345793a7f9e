using Client;
using Platform;

namespace Benchmarks.Startup;

using Client.Core;

/// <summary>The shipped client started up on a fresh data folder with the language chosen and a player's tables loaded.</summary>
internal static class StartedClient
{
    public static Engine Start(string folderPrefix, out string dataDir)
    {
        dataDir = Directory.CreateTempSubdirectory(folderPrefix).FullName;

        // A chosen language keeps the first start from waiting on the language window.
        File.WriteAllText(Path.Combine(dataDir, SelectLanguage.LanguageFileName), "1");
        var engine = ClientBoot.Create(new EngineOptions
        {
            Settings = new Settings(environment: _ => null),
            PersistentDataPath = dataDir,
            RandomSeed = 1,
        });
        engine.StepFrames(5);
        if (Main.m_GameTableManager?.LoadGameTable() != true)
        {
            throw new InvalidOperationException("the client did not start up");
        }

        return engine;
    }
}
