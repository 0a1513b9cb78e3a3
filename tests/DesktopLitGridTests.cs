using System.Numerics;
using Quillmere.Desktop;

namespace Quillmere.Tests;

public class DesktopLitGridTests
{
    // a floor 20 m across and 0.1 m thick, its top at y = 0.05, seen from above
    static readonly Matrix4x4 Floor = Matrix4x4.CreateScale(20, 0.1f, 20);
    const int Top = 2, Bottom = 3;

    static FrameLights Lamp(float height)
    {
        var lights = new FrameLights { FacingPoint = new Vector3(0, 1.6f, -8), Ambient = new Vector3(0.2f), FogRange = new Vector2(8, 45) };
        lights.PointCount = 1;
        lights.PointPos[0] = new Vector3(0, height, 0);
        lights.PointColor[0] = new Vector3(1.6f, 1.3f, 0.8f);
        lights.PointRange[0] = 9f;
        return lights;
    }

    [Fact]
    public void A_lamp_over_a_floor_gets_a_grid_finest_under_it_whose_triangles_face_out()
    {
        var plan = new LitGrid.Plan();
        Assert.True(LitGrid.TryPlan(Floor, new Vector3(0.1f), Lamp(4f), 1, fogged: false, plan));

        foreach (var lines in new[] { plan.U[Top], plan.V[Top] })
        {
            Assert.Equal(-0.5f, lines[0]);
            Assert.Equal(0.5f, lines[^1]);
            var cells = lines.Zip(lines.Skip(1), (a, b) => (mid: (a + b) / 2 * 20f, width: (b - a) * 20f)).ToList();
            Assert.All(cells, c => Assert.True(c.width > 0f));
            // under the lamp a cell is a quarter of its height across at most; away from it they grow
            var under = cells.MinBy(c => MathF.Abs(c.mid));
            Assert.True(under.width <= 1.01f, $"{under.width} m under the lamp");
            Assert.True(cells[0].width > under.width);
        }
        // the face the eye cannot see stays one cell
        Assert.Equal((2, 2), (plan.U[Bottom].Count, plan.V[Bottom].Count));

        var geometry = LitGrid.Build(plan, Floor, 0x202020, 0x3F);
        Assert.Equal(plan.Cells * 6, geometry.Indices.Length);
        for (int i = 0; i < geometry.Indices.Length; i += 3)
        {
            var (a, b, c) = (geometry.Positions[geometry.Indices[i]], geometry.Positions[geometry.Indices[i + 1]], geometry.Positions[geometry.Indices[i + 2]]);
            // counter-clockwise seen from outside, or the face would be culled from the side it shows
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), geometry.Normals[geometry.Indices[i]]) > 0f);
        }
    }

    [Theory]
    [InlineData(0.5f, false, false)]   // a lamp almost on the floor: its light changes too fast, lit per pixel
    [InlineData(30f, true, true)]      // out of reach and short of the fog: the plain box will do
    public void Near_lamps_leave_a_box_per_pixel_and_unlit_ones_keep_the_plain_box(float height, bool planned, bool unit)
    {
        var plan = new LitGrid.Plan();
        Assert.Equal(planned, LitGrid.TryPlan(Floor, new Vector3(0.1f), Lamp(height), 1, fogged: false, plan));
        if (planned) Assert.Equal(unit, plan.Unit);
    }
}
