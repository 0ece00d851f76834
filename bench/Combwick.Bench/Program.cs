/*
 * Runs the benchmarks one after another and prints each figure as a line with a name and a number.
 * The finished island is built once, and its save or content feeds each measurement.
 */
using Combwick.Bench;

// What each figure includes is in docs/performance.md.
using var display = new VirtualDisplay();
var island = FinishedIsland.AsShipped();

var starts = Starts.Measure(display, island.Save);
var drawn = Frames.InWindow(display, island);
var plain = Frames.WithoutDrawing(island);
var tenfold = Frames.WithoutDrawing(island.Repeated(10));

Print("sim_ms_p50", plain.Milliseconds.Median);
Print("sim_ms_p99", plain.Milliseconds.Percentile(99));
Print("alloc_bytes_per_frame", drawn.AllocatedBytes.Mean);
// A ratio of 1 would mean that ten times the grid costs no extra time.
Print("sim_ratio_10x", tenfold.Milliseconds.Median / plain.Milliseconds.Median);
// The 100th percentile is the highest count of any measured frame.
Print("draw_calls", drawn.DrawCalls.Percentile(100));
Print("frame_ms_p50", drawn.Milliseconds.Median);
Print("nav_rebuild_ms", Loads.RebuildNavigation(island).Median);
Print("save_ms", Loads.Save(island).Median);
Print("level_load_ms", Loads.LoadLevel(island).Median);
Print("content_check_ms", Loads.CheckContent(island).Median);
Print("start_ms", starts.Milliseconds.Median);
Print("rss_mb", starts.Megabytes.Median);

// Values below 100 keep three decimals and others none: 3.14159 prints as 3.142, and 250.6 as 251.
static void Print(string name, double value) => Console.WriteLine($"{name} {Math.Round(value, value < 100 ? 3 : 0)}");
