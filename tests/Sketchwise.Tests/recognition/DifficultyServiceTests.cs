/*
 * Checks that a chosen difficulty level takes effect at once and outlives the service that set it.
 */
using Sketchwise.Engine;
using Sketchwise.Foundation;
using Sketchwise.Recognition;

namespace Sketchwise.Tests.Recognition;

public sealed class DifficultyServiceTests : HeadlessTest
{
    [Fact]
    public void Chosen_level_is_saved_and_read_back_by_the_next_service()
    {
        var service = new GameObject("Difficulty").AddComponent<DifficultyService>();
        Assert.Equal(Difficult.Easy, DifficultyService.CurrentDifficult.Difficult);
        Assert.True(DifficultyService.TryPassExam(new PredictData("cat", 0.1f)));

        service.SetDifficult(Difficult.High);
        Assert.Equal(Difficult.High, new AccountData.DataController().GetDifficult());
        // High asks for 0.75 in general, so 0.74 fails, while "line" has a lower limit of its own
        // and passes with 0.07.
        Assert.False(DifficultyService.TryPassExam(new PredictData("cat", 0.74f)));
        Assert.True(DifficultyService.TryPassExam(new PredictData("line", 0.07f)));

        // The first service must be gone before the second is created, so that the level can be
        // seen to come back from the saved data.
        Sketchwise.Engine.Object.DestroyImmediate(service.gameObject);
        new GameObject("Difficulty").AddComponent<DifficultyService>();
        Assert.Equal(Difficult.High, DifficultyService.CurrentDifficult.Difficult);
    }
}
