/*
 * Holds each level plan's title and goal against the string table named by LevelPlan.TextTable,
 * then requires both keys to have a text in every offered language.
 */
using NineMonths.Content.Gameplay;
using NineMonths.Engine.Localisation;

namespace NineMonths.Content.Tests.Localisation;

public class LevelTitlesTests
{
    [Fact]
    public void Every_level_has_its_title_and_goal_in_the_table_as_its_plan_says_them_in_english()
    {
        var table = TextTableFile.Read(Path.Combine(LocalisationSystem.DefaultFolder, LevelPlan.TextTable + TextTableFile.Extension), LevelPlan.TextTable, message => Assert.Fail(message))!;

        foreach (var plan in LevelPlans.All)
        {
            // The plan carries the English wording itself, so rewording a plan without its table
            // row, or the reverse, fails here.
            Assert.Equal(plan.Title, table.Find(plan.TitleKey, Languages.FallbackCode));
            Assert.Equal(plan.Objective, table.Find(plan.ObjectiveKey, Languages.FallbackCode));
            foreach (var language in Languages.All)
            {
                Assert.True(table.TryGet(plan.TitleKey, language.Code, out _) && table.TryGet(plan.ObjectiveKey, language.Code, out _), $"level {plan.Index} in {language.Code}");
            }
        }
    }
}
