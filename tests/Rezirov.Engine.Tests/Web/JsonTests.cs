/*
 * Checks the JSON reader and writer on a class and its base: public fields are the data, names
 * must match exactly, and text that does not fit is refused.
 */
using System.Text.Json;
using Rezirov.Engine.Web;

namespace Rezirov.Engine.Tests.Web;

public class JsonTests
{
    [Fact]
    public void WritesPublicFieldsCompactlyWithBaseFieldsFirst()
    {
        // Declared as the base type, yet Room's fields are written as well. The unset list becomes
        // [] while the unset object stays null.
        Named room = new Room { name = "小熊", Day = DayOfWeek.Friday, pos = new Vector3(1.5f, -2, 0) };

        Assert.Equal(
            """{"name":"小熊","Day":5,"pos":{"x":1.5,"y":-2,"z":0},"guests":[],"owner":null}""",
            Json.Write(room));
    }

    [Fact]
    public void ReadsByExactNameAndLeavesNoNullTextOrList()
    {
        // "day" does not match Day, which stays at Sunday; "extra" is ignored and the null guest
        // is dropped.
        var room = Json.Read<Room>("""{"name":null,"day":3,"extra":[1],"pos":{"x":1,"y":2,"z":3},"guests":[null,{}]}""");

        Assert.NotNull(room);
        Assert.Equal(("", DayOfWeek.Sunday, new Vector3(1, 2, 3)), (room.name, room.Day, room.pos));
        Assert.Equal("", Assert.Single(room.guests ?? []).name);
        Assert.Null(room.owner);
        Assert.Equal([], Json.Read<Room>("{}")?.guests);
    }

    [Theory]
    [InlineData("{\"name\":\"cut")]
    [InlineData("<html>")]
    [InlineData("[]")]
    [InlineData("{\"guests\":7}")]
    [InlineData("{\"name\":\"\\ud800\"}")]
    public void TextOfAnotherShapeIsRefused(string json)
    {
        Assert.ThrowsAny<JsonException>(() => Json.Read<Room>(json));
        Assert.False(Json.TryRead<Room>(json, out _));
    }

    public class Named
    {
        public string? name;

        /// <summary>
        /// Would make the write fail if properties were read.
        /// </summary>
        public int Length => throw new InvalidOperationException("Properties are not data.");
    }

    public class Room : Named
    {
        public DayOfWeek Day;
        public Vector3 pos;
        public List<Named>? guests;
        public Named? owner;
    }
}
