/*
 * Builds and destroys each template that is not abstract, then each scene, and runs the rules on a
 * scene while its objects still exist. Rules for files come last, and the result is everything
 * that ContentProblems has gathered, including earlier reports.
 */
namespace Quenmark.Platform;

/// <summary>Loads all content with the real loader, without running any of it.</summary>
public static class ContentCheck
{
    public static IReadOnlyList<string> Run()
    {
        List<IContentRule> rules = TypeCatalog.CreateAll<IContentRule>();
        foreach (Template template in Assets.LoadEverything().OfType<Template>())
        {
            ContentProblems.Guard(() =>
            {
                if (!template.IsAbstract)
                    Lifecycle.DestroyNow(template.Build(null));
            });
        }

        SceneFiles.CheckBuildList();
        foreach (string name in SceneFiles.AllNames)
        {
            Entity[] roots = SceneFiles.Build(name);
            // Each rule has its own guard, so one that throws does not keep the others from this
            // scene.
            rules.ForEach(rule => ContentProblems.Guard(() => rule.CheckScene(name, roots)));
            Lifecycle.DestroyNow(roots);
        }

        rules.ForEach(rule => ContentProblems.Guard(rule.CheckFiles));
        return ContentProblems.All;
    }
}
