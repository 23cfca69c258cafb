/*
 * Pins the numbers RemoteCallTable assigns to the remote calls of a type, and the order of a
 * component's synchronised values. Table flattens each call to its number, kind and name, so a
 * whole table is compared at once, order included. Inserting or reordering calls in the tested
 * types shifts the numbers and shows up here.
 */
using Sketchwise.Lobby;
using Sketchwise.Net.Calls;
using Sketchwise.Net.Tests.Fixtures;

namespace Sketchwise.Net.Tests;

public class RemoteCallNumberTests
{
    private static string[] Table(Type type) =>
        RemoteCallTable.For(type).Calls.Select(c => $"{c.Number} {c.Kind} {c.Name}").ToArray();

    [Fact]
    public void ClientInstance_has_the_version_check_calls()
    {
        Assert.Equal(["0 Server CmdVerifyVersion", "1 Target TargetVerifyVersion"], Table(typeof(ClientInstance)));
        var check = RemoteCallTable.For(typeof(ClientInstance)).Get(0)!;
        Assert.True(check.RequireOwnership);
        Assert.Equal([typeof(int)], check.DataTypes);
        // This is the position of the connection among the method's parameters: after the int
        // here, first in the target call. DataTypes leaves the connection out.
        Assert.Equal(1, check.ConnectionParameter);
        Assert.Equal(0, RemoteCallTable.For(typeof(ClientInstance)).Get(1)!.ConnectionParameter);
    }

    [Fact]
    public void A_subclass_continues_after_its_base_and_an_override_takes_a_new_number()
    {
        // The base's T_StartStageClient keeps number 1 and the override is added as 3, so the same
        // name stands in the table twice.
        Assert.Equal(
        [
            "0 Observers O_AbortStage", "1 Target T_StartStageClient", "2 Observers O_StartStageClient",
            "3 Target T_StartStageClient", "4 Server S_RequestDto", "5 Target T_SetDTO",
        ], Table(typeof(PrepareLike)));
        // The override is the one that is sent.
        Assert.Equal(3, RemoteCallTable.For(typeof(PrepareLike)).Find("T_StartStageClient")!.Number);
        // Looked up on the base type, the same name still gives the base's number.
        Assert.Equal(1, RemoteCallTable.For(typeof(StageLike)).Find("T_StartStageClient")!.Number);
    }

    [Fact]
    public void An_override_without_the_attribute_is_an_ordinary_method()
    {
        // Had the override counted as a call, EndLike would have one entry more than its base.
        Assert.Equal(Table(typeof(StageLike)), Table(typeof(EndLike)));
        Assert.Empty(Table(typeof(PlayerSettings)));
    }

    [Fact]
    public void Synchronised_values_are_numbered_in_declaration_order()
    {
        // The component is created by listing its type with the game object, and SyncVars is then
        // read from that live instance.
        var go = new Sketchwise.Engine.GameObject("player", typeof(NetworkObject), typeof(PlayerSettings));
        var values = go.GetComponent<PlayerSettings>()!.SyncVars;
        Assert.Equal(2, values.Count);
        Assert.IsType<SyncVar<string?>>(values[0]);
        Assert.IsType<SyncVar<int>>(values[1]);
        Sketchwise.Engine.Object.DestroyImmediate(go);
    }
}
