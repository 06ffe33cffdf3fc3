using System.Numerics;
using Lanesplit.Engine.Core;

namespace Lanesplit.Game.World.Road;

internal sealed partial class RoadPropBuilder
{
    private const float SidewalkWidth = 3.2f;
    private const float WindowWidth = 1.3f;
    private const float WindowHeight = 1.7f;
    private const float FloorHeight = 3.3f;
    private const float WindowPitch = 2.8f;

    /// <summary>
    /// A row of blocks along one side, filling the piece's length except a crossing street. Their windows face the road;
    /// about two in three go to the glow mesh (lit at night), the rest stay dark glass.
    /// </summary>
    private void AddBuildings(int side, int count, float setback = 0f)
    {
        if (!_design.crossroad)
        {
            AddBuildingRow(side, -_half, _half, count, 0, setback);
            return;
        }

        float gap = (RoadSurfaceBuilder.CrossingWidth * 0.5f) + 1f;
        int before = Math.Max(1, count / 2);
        AddBuildingRow(side, -_half, -gap, before, 0, setback);
        AddBuildingRow(side, gap, _half, Math.Max(1, count - before), before, setback);
    }

    /// <summary>Blocks side by side between two z, with a little room between them.</summary>
    private void AddBuildingRow(int side, float fromZ, float toZ, int count, int colourOffset, float extraSetback)
    {
        float slot = (toZ - fromZ) / count;
        for (int i = 0; i < count; i++)
        {
            float depth = slot - _rng.Range(1f, 3f);
            if (depth < 4f)
            {
                continue;
            }

            int colour = (i + colourOffset + (side > 0 ? 1 : 0)) % _colors.buildings.Length;
            AddBuilding(side, fromZ + ((i + 0.5f) * slot), depth, _colors.buildings[colour], extraSetback);
        }
    }

    private void AddBuilding(int side, float centreZ, float depth, Color facade, float extraSetback = 0f)
    {
        float height = _rng.Range(9f, 42f) + (extraSetback > 0f ? 10f : 0f);
        float width = _rng.Range(10f, 18f);
        float setback = SidewalkWidth + _rng.Range(0.2f, 1.5f) + extraSetback;
        float face = side > 0 ? _road.right + setback : _road.left - setback;
        float centreX = face + (side * width * 0.5f);
        var wall = RoadShapes.Vary(facade, _rng.Range(0.85f, 1.1f));
        _props.AddBox(new Vector3(centreX, height * 0.5f, centreZ), new Vector3(width, height, depth), wall);
        _props.AddBox(new Vector3(centreX, height + 0.4f, centreZ), new Vector3(width * 0.4f, 0.8f, depth * 0.3f), RoadColors.DarkSteel);

        // A cornice under the roof and a darker plinth give the facade its top and its foot; some blocks step back.
        _props.AddBox(new Vector3(face + (side * width * 0.5f), height - 0.3f, centreZ), new Vector3(width + 0.3f, 0.6f, depth + 0.3f), RoadShapes.Vary(wall, 0.8f));
        if (height > 24f && _rng.value < 0.5f)
        {
            float upper = _rng.Range(5f, 12f);
            _props.AddBox(new Vector3(centreX + (side * width * 0.15f), height + (upper * 0.5f), centreZ), new Vector3(width * 0.6f, upper, depth * 0.7f), RoadShapes.Vary(wall, 0.92f));
        }

        if (extraSetback <= 0f)
        {
            RoadLandmarkBuilder.AddShopFront(_props, _glow, face, side, centreZ, depth, _rng);
        }

        float windowX = face - (side * 0.06f);
        bool facesPlusX = side < 0;
        int columns = Math.Max(1, (int)((depth - 1f) / WindowPitch));
        float firstZ = centreZ - ((columns - 1) * WindowPitch * 0.5f);
        // Behind a park the trees hide the lower floors: their windows would cost triangles and show nothing.
        float firstFloor = extraSetback > 0f ? 3f + (3f * FloorHeight) : 3f;
        for (float y = firstFloor; y < height - 1.5f; y += FloorHeight)
        {
            for (int c = 0; c < columns; c++)
            {
                var at = new Vector3(windowX, y, firstZ + (c * WindowPitch));
                bool lit = _rng.value < 0.65f;
                RoadShapes.SidePanel(lit ? _glow : _props, at, WindowWidth, WindowHeight, facesPlusX, lit ? RoadColors.WarmLamp : RoadColors.Glass);
            }
        }
    }

    /// <summary>Lamp posts along one side, arms over the road, their heads in the glow mesh.</summary>
    private void AddStreetLights(int side, int count)
    {
        float step = (_half * 2f) / count;
        float x = side > 0 ? _road.right + EdgeRoom - 0.2f : _road.left - EdgeRoom + 0.2f;
        for (int i = 0; i < count; i++)
        {
            float z = -_half + ((i + (side > 0 ? 0.5f : 0f)) * step) + (step * 0.25f);
            if (InCrossing(z, 0.5f))
            {
                continue;
            }

            _props.AddBox(new Vector3(x, 4f, z), new Vector3(0.16f, 8f, 0.16f), RoadColors.DarkSteel);
            _props.AddBox(new Vector3(x - (side * 1f), 7.9f, z), new Vector3(2f, 0.14f, 0.14f), RoadColors.DarkSteel);
            var head = new Vector3(x - (side * 1.9f), 7.75f, z);
            _glow.AddBox(head, new Vector3(0.7f, 0.16f, 0.35f), RoadColors.WarmLamp);

            // The halo sits just under the head, where its light comes out.
            _lampHeads.Add(head - new Vector3(0f, 0.2f, 0f));
        }
    }
}
