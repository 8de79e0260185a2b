/*
 * Cuts a winding path through the bamboo, then writes the minimap's picture and the time taken to
 * build its texture anew to /tmp/core, which must already exist.
 */
using Lusoveld.Engine.Rendering;
using Lusoveld.Tools;
using Lusoveld.Bamboo;
public class Scratch { [Fact] public void Go() {
 using var game = new GameDriver().NewRun(); var f = game.Context.BambooFieldManager!; List<StalkHandle> l = [];
 // The plane lies 0.4 above the stalk's position: at height 2 its offset is -2.4.
 for (var t = 0f; t < 80; t += 1) { var p = new Vector3(t, 0, 15*MathF.Sin(t/12)); f.QueryCircle(p, 1.6f, l, EStalkQuery.All); foreach (var s in l.ToArray()) f.TryCutStalk(s, new Plane(Vector3.UnitY, -f.Field!.GetStalk(s).Position.Y-0.4f)); }
 var m = game.Context.MinimapManager!; File.WriteAllBytes("/tmp/core/map.png", m.Texture!.Resized(800,800).EncodePng());
 var sw = System.Diagnostics.Stopwatch.StartNew(); Lusoveld.Minimap.MinimapTexture.Create(f.Field!, f.FieldData!, m.Settings!);
 File.WriteAllText("/tmp/core/map.txt", $"{m.StalkCount} {m.ClearedStalkCount} {sw.ElapsedMilliseconds} ms\n");
} }
