namespace Quenmark.Game;

/// <summary>What the title has to tell the player about a demo save.</summary>
public enum DemoSaveMigrationPreparationState
{
    NoPrompt = 0,
    PromptImport = 1,
    PromptInvalid = 2,
}
