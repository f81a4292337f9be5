/*
 * Tests how a settings store applies, announces and saves values, using number settings that live
 * in memory. In the shared files, preset drives detail: setting the first also sets the second,
 * which makes the order of application visible. Tests write preferences and inactive ids first and
 * then call Load, because loading is what reads them.
 */
namespace Quenmark.Platform.Tests;

public sealed class SettingsStoreTests
{
    /// <summary>
    /// Detail is listed first, yet preset has order -1 and so is applied before it. The language
    /// setting is marked as not stored.
    /// </summary>
    private static readonly (string, string)[] s_files =
    [
        ("data/Store.yaml", """
            type: SettingsStore
            settings:
              detail: { connection: Detail }
              preset: { connection: { type: NumberAsset, order: -1, drives: Detail } }
              language: { connection: { type: NumberAsset }, stored: false }
            """),
        ("settings/Detail.yaml", "type: NumberAsset"),
    ];

    /// <summary>
    /// With 3 and 7, preset sets both to 3 and detail then becomes 7; the other order would end
    /// with 3. An empty detail keeps the driven 3. "lots" is no number, so preset stays at its
    /// initial 1, and 99 is capped at 9.
    /// </summary>
    [Theory]
    [InlineData("3", "7", 3, 7)]
    [InlineData("3", "", 3, 3)]
    [InlineData("lots", "99", 1, 9)]
    public void StoredValuesAreAppliedInOrderAndDamagedOnesGiveWay(
        string preset, string detail, int wantedPreset, int wantedDetail)
    {
        using var run = new TestRun(s_files);
        Preferences.SetString("Settings.preset", preset);
        Preferences.SetString("Settings.detail", detail);

        var store = Load();

        Assert.Equal(wantedPreset, store.FindActive<int>("preset")!.Value);
        Assert.Equal(wantedDetail, store.FindActive<int>("detail")!.Value);
    }

    [Fact]
    public void OnlyRealChangesAreAnnouncedAndStored()
    {
        using var run = new TestRun(s_files);
        var store = Load();
        var heard = new List<int>();
        store.FindActive<int>("detail")!.Changed.Add(heard.Add);

        // Driving detail from 1 to 4 is the one change heard. Setting it to 4 again and pulling
        // add nothing.
        store.FindActive<int>("preset")!.Value = 4;
        store.FindActive<int>("detail")!.Value = 4;
        store.FindActive<int>("language")!.Value = 2;
        store.Pull();

        Assert.Equal([4], heard);
        Assert.Equal("4", Preferences.GetString("Settings.detail"));
        Assert.Empty(Preferences.GetString("Settings.language"));
    }

    [Fact]
    public void AnInactiveSettingIsLeftAlone()
    {
        using var run = new TestRun(s_files);
        Preferences.SetString("Settings.preset", "5");
        InactiveSettings.Current.Ids.Add("preset");

        var store = Load();

        Assert.Null(store.FindActive<int>("preset"));
        // Had the stored 5 been applied, preset would have driven detail to 5 as well.
        Assert.Equal(1, store.FindActive<int>("detail")!.Value);
    }

    [Theory]
    [InlineData("detail", 0)]
    [InlineData("language", 0)]
    [InlineData("detial", 1)]
    public void TheCheckFindsARowWhoseSettingTheStoreLacks(string id, int mistakes)
    {
        string row = $"Row: {{ Toggle: {{}}, ToggleRow: {{ settings: Store, id: {id}, toggle: . }} }}";
        using var run = new TestRun([.. s_files, ("scenes/Main.yaml", $"children: {{ {row} }}")]);

        // Counting just the reports about this id keeps other findings on the small scene from
        // mattering.
        Assert.Equal(mistakes, ContentCheck.Run().Count(found => found.Contains($"no setting \"{id}\"")));
    }

    private static SettingsStore Load()
    {
        var store = Assets.Load<SettingsStore>("Store")!;
        store.Load();
        return store;
    }

    public sealed class NumberAsset : ConnectionAsset
    {
        [Designer] private NumberAsset? m_drives;

        /// <summary>
        /// The driven connection has to be the same object that the store uses for Detail, or
        /// driving it would not show there.
        /// </summary>
        protected override Connection Create() => new Number((Number?)m_drives?.GetConnection());
    }

    private sealed class Number(Number? driven) : Connection<int>
    {
        private int m_value = 1;

        public override int Get() => m_value;

        public override void Set(int value)
        {
            m_value = Math.Min(value, 9);
            // The driven number gets the uncapped value and caps it itself. It is set before this
            // one notifies, so listeners here already see both updated.
            driven?.Set(value);
            NotifyIfChanged(m_value);
        }
    }
}
