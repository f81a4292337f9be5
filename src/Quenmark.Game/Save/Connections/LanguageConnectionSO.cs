namespace Quenmark.Game;

/// <summary>Owns the language's connection, labelled with the languages that the edition has enabled.</summary>
public sealed class LanguageConnectionSO : ConnectionAsset
{
    [Designer] public LocalizationProvider? Provider;

    protected override Connection Create()
    {
        var connection = new LanguageConnection(Provider);
        connection.SetOptionLabels([.. Localization.EnabledLanguages]);
        return connection;
    }
}
