/*
 * Builds and animates the visible side of the simulated AR device. The device calls Build when a
 * camera and room are attached, AddPoint for some of the surface hits of its sweep, Update once
 * per tick after that sweep, and Refresh when the session or point cloud is switched. Objects are
 * created once in Build and afterwards only shown, hidden, moved and scaled. The plane arrays
 * share their index with the device's planes, and the points form a ring that is reused in order.
 */
using System.Numerics;

namespace Vortana.StandIns;

public sealed partial class SimulatedArDevice
{
    /// <summary>What the device draws into its room: the furniture, the feature points (a pool that fades
    /// out one by one) and each detected surface's outline with a faint fill.</summary>
    private sealed class Visuals
    {
        private const int PointCount = 220;
        /// <summary>
        /// Seconds a point stays visible.
        /// </summary>
        private const float PointLife = 1.6f;
        private const float PointSize = 0.008f;
        private static readonly Color PointColor = Color.FromHex("#FFE45C");
        private static readonly Color OutlineColor = Color.FromHex("#FFFFFF");
        private static readonly Color FillColor = new(1f, 1f, 1f, 0.22f);
        /// <summary>
        /// Thickness of the outline bars in metres.
        /// </summary>
        private const float Edge = 0.012f;

        private readonly SimulatedArDevice device;
        private readonly Transform?[] points = new Transform?[PointCount];
        /// <summary>
        /// Runs parallel to points; an age of PointLife or more marks a slot as idle.
        /// </summary>
        private readonly float[] ages = new float[PointCount];
        /// <summary>
        /// The slot to be written next, which is the one used longest ago.
        /// </summary>
        private int next;
        private SceneObject? pointRoot;
        /// <summary>
        /// Empty until Build, so Update has no outlines to go through before then.
        /// </summary>
        private Transform?[] outlines = Array.Empty<Transform?>();
        private Transform?[][] edges = Array.Empty<Transform?[]>();
        private Transform?[] fills = Array.Empty<Transform?>();

        public Visuals(SimulatedArDevice device) { this.device = device; }

        public void Build(Transform room)
        {
            // Draws each box whether or not it is Solid; the device's rays pass through those that
            // are not.
            var furniture = new SceneObject("Furniture", room);
            foreach (var b in SimulatedRoom.Boxes)
            {
                var o = new SceneObject(b.Name, furniture.Transform);
                o.Transform.LocalPosition = b.Centre;
                var size = b.Size;
                // A cylinder takes half the height as its scale, which suits a mesh two units
                // tall: 0.8 m becomes 0.4.
                o.Transform.LocalScale = b.Mesh == PrimitiveMesh.Cylinder ? new Vector3(size.X, size.Y * 0.5f, size.Z) : size;
                var r = o.AddComponent<MeshRenderer>();
                r.Mesh = b.Mesh;
                r.Color = b.Color;
                r.Emission = b.Emission;
                r.Unlit = b.Unlit;
            }
            pointRoot = new SceneObject("FeaturePoints", room);
            for (int i = 0; i < PointCount; i++)
            {
                var p = new SceneObject("FeaturePoint", pointRoot.Transform);
                var r = p.AddComponent<MeshRenderer>();
                r.Mesh = PrimitiveMesh.Cube;
                r.Color = PointColor;
                r.Unlit = true;
                p.SetActive(false);
                points[i] = p.Transform;
                // Starts out expired, so Update skips the slot until AddPoint resets its age.
                ages[i] = PointLife;
            }
            var planes = device.planes;
            outlines = new Transform?[planes.Length];
            edges = new Transform?[planes.Length][];
            fills = new Transform?[planes.Length];
            for (int i = 0; i < planes.Length; i++)
            {
                var o = new SceneObject("PlaneOutline_" + planes[i].Name, room);
                var fill = new SceneObject("Fill", o.Transform);
                // Lays the upright quad flat. Its local y then runs along the room's z, which is
                // why Update puts the outline's depth into the y scale.
                fill.Transform.LocalRotation = MathUtil.Euler(90f, 0f, 0f);
                var fr = fill.AddComponent<MeshRenderer>();
                fr.Mesh = PrimitiveMesh.Quad;
                fr.Color = FillColor;
                fr.Unlit = true;
                fills[i] = fill.Transform;
                edges[i] = new Transform?[4];
                for (int e = 0; e < 4; e++)
                {
                    var edge = new SceneObject("Edge", o.Transform);
                    var er = edge.AddComponent<MeshRenderer>();
                    er.Mesh = PrimitiveMesh.Cube;
                    er.Color = OutlineColor;
                    er.Unlit = true;
                    edges[i][e] = edge.Transform;
                }
                // Hidden until Update finds the plane detected.
                o.SetActive(false);
                outlines[i] = o.Transform;
            }
            // The session or point cloud may have been switched before the room existed, so the
            // new points take over the present state.
            Refresh();
        }

        /// <summary>Shows or hides the search display as the session and the point cloud are switched.</summary>
        public void Refresh()
        {
            bool on = device.sessionEnabled && device.pointCloud;
            // Can be called before Build or after the scene is gone, hence both checks. Outlines
            // are left to Update, which also needs the tracking state.
            if (pointRoot != null && !pointRoot.IsDestroyed) pointRoot.SetActive(on);
        }

        /// <summary>
        /// Takes the hit and the ray's direction in room space, the space of the points' parent.
        /// </summary>
        public void AddPoint(Vector3 at, Vector3 towards)
        {
            var p = points[next];
            if (p == null || p.SceneObject.IsDestroyed) return;
            // Just in front of the surface, so the point is not hidden in it.
            p.LocalPosition = at - towards * 0.01f;
            p.LocalScale = new Vector3(PointSize);
            p.SceneObject.SetActive(true);
            ages[next] = 0f;
            // Wraps from 219 to 0. If more than 220 points arrive within one lifetime, the oldest
            // is moved while still visible.
            next = (next + 1) % PointCount;
        }

        public void Update(float dt)
        {
            // The points' root stands for the whole display: once it is destroyed with its scene,
            // nothing below may be touched.
            if (pointRoot == null || pointRoot.IsDestroyed) return;
            for (int i = 0; i < PointCount; i++)
            {
                var p = points[i];
                if (p == null || ages[i] >= PointLife) continue;
                ages[i] += dt;
                if (ages[i] >= PointLife) { p.SceneObject.SetActive(false); continue; }
                // Falls from 1 to 0 over the life, shrinking the cube to 40 percent. At 0.8 s it
                // is 0.5, giving 0.008 * 0.7 = 0.0056 m.
                float k = 1f - ages[i] / PointLife;
                p.LocalScale = new Vector3(PointSize * (0.4f + 0.6f * k));
            }
            bool show = device.sessionEnabled && device.pointCloud && device.State == ARSessionState.SessionTracking;
            var planes = device.planes;
            for (int i = 0; i < outlines.Length; i++)
            {
                var o = outlines[i];
                if (o == null) continue;
                var plane = planes[i];
                bool on = show && plane.IsDetected;
                if (o.SceneObject.ActiveSelf != on) o.SceneObject.SetActive(on);
                if (!on) continue;
                // Outline vectors hold room x in X and room z in Y, so every Y below is a depth.
                var min = plane.OutlineMin;
                var max = plane.OutlineMax;
                var size = max - min;
                var mid = (min + max) * 0.5f;
                // Raised 3 mm so the fill does not coincide with the surface. The bars are 4.8 mm
                // high around this level, so their undersides still clear it by 0.6 mm.
                o.LocalPosition = new Vector3(mid.X, plane.Height + 0.003f, mid.Y);
                fills[i]!.LocalScale = new Vector3(size.X, size.Y, 1f);
                var e = edges[i];
                e[0]!.LocalPosition = new Vector3(0f, 0f, -size.Y * 0.5f);
                // The first two bars run along x at the near and far sides. The extra Edge closes
                // the corners: a 1 m outline gets 1.012 m bars, 6 mm over at each end.
                e[0]!.LocalScale = new Vector3(size.X + Edge, Edge * 0.4f, Edge);
                e[1]!.LocalPosition = new Vector3(0f, 0f, size.Y * 0.5f);
                e[1]!.LocalScale = new Vector3(size.X + Edge, Edge * 0.4f, Edge);
                e[2]!.LocalPosition = new Vector3(-size.X * 0.5f, 0f, 0f);
                // The other two run along z, so length and thickness swap axes.
                e[2]!.LocalScale = new Vector3(Edge, Edge * 0.4f, size.Y + Edge);
                e[3]!.LocalPosition = new Vector3(size.X * 0.5f, 0f, 0f);
                e[3]!.LocalScale = new Vector3(Edge, Edge * 0.4f, size.Y + Edge);
            }
        }
    }
}
