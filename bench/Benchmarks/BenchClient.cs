using Client;
using Platform;

namespace Benchmarks;

/// <summary>The shipped client booted for a benchmark in a fresh data folder, with a language chosen so the first start does not wait on the language window.</summary>
internal static class BenchClient
{
    public static Engine Boot(string folderPrefix, out string dataDir)
    {
        dataDir = Directory.CreateTempSubdirectory(folderPrefix).FullName;
        File.WriteAllText(Path.Combine(dataDir, SelectLanguage.LanguageFileName), "1");
        var engine = ClientBoot.Create(new EngineOptions
        {
            Settings = new Settings(environment: _ => null),
            PersistentDataPath = dataDir,
            RandomSeed = 1,
        });
        engine.StepFrames(5);
        return engine;
    }
}
