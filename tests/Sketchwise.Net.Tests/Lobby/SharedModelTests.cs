/*
 * Pins the shared data types: how vector coordinates are rounded, what a new message holds, and
 * how a user is judged anonymous and written as JSON.
 */
using Newtonsoft.Json;
using Sketchwise.Lobby;

namespace Sketchwise.Net.Tests.Lobby;

public class SharedModelTests
{
    [Theory]
    [InlineData(0.625f, 0.62f)]
    [InlineData(0.875f, 0.88f)]
    [InlineData(0.125f, 0.12f)]
    [InlineData(0.375f, 0.38f)]
    [InlineData(0.135f, 0.14f)]
    [InlineData(1.005f, 1.0f)]
    [InlineData(-2.345f, -2.35f)]
    public void Vector_coordinates_keep_two_decimals_ties_to_even(float value, float stored)
    {
        // Binary floats hold 0.625 exactly, a true tie that goes to the even 0.62. The float
        // nearest -2.345 lies slightly beyond the half, so it becomes -2.35.
        var v = new SerilizableVector2 { X = value, Y = value };
        Assert.Equal(stored, v.X);
        Assert.Equal(stored, v.Y);
    }

    [Fact]
    public void Division_does_not_round()
    {
        var v = new SerilizableVector2(0.5f, 0.25f) / 3f;
        // 0.5 / 3 stays 0.1666…, not 0.17.
        Assert.Equal(0.5f / 3f, v.x);
        Assert.Equal(0.25f / 3f, v.y);
    }

    [Fact]
    public void Messages_get_a_fresh_id_and_users_without_email_are_anonymous()
    {
        Assert.NotEqual(new MessageModel().Id, new MessageModel().Id);
        Assert.Equal(0, new MessageModel().DateTimeUTC);
        Assert.True(new User { Username = "a" }.IsAnonymous);
        Assert.False(new User { Username = "a", Email = "a@b" }.CheckIsAnon());
        // The exact text pins the property order, the computed flag and the written null.
        Assert.Equal("{\"IsAnonymous\":true,\"Username\":\"a\",\"Email\":null}", JsonConvert.SerializeObject(new User { Username = "a" }));
    }
}
