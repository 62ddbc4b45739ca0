#!/usr/bin/env python3
"""Injects presses and keys into the game's window through XTest, noting the monotonic time of each, and then
reads the game's trace of shown frames (--trace-presents) to find, for each, the first shown frame that had
taken it and differed from the frame before: the delay from input to the frame showing its effect.

usage: input_latency.py inject WINDOW_X WINDOW_Y CELL_X CELL_Y COUNT OUT    (presses and releases on a cell, then arrow keys)
       input_latency.py report EVENTS TRACE
       input_latency.py click WINDOW_X WINDOW_Y X Y BOARD_JSON OUT         (one click on a category, then waits for its board)
       input_latency.py board CLICK TRACE BOARD_JSON                        (that click to its board shown, and to still)
"""
import ctypes
import statistics
import sys
import time


def inject(wx, wy, cx, cy, count, out):
    x11 = ctypes.CDLL("libX11.so.6")
    xtst = ctypes.CDLL("libXtst.so.6")
    x11.XOpenDisplay.restype = ctypes.c_void_p
    x11.XStringToKeysym.restype = ctypes.c_ulong
    dpy = ctypes.c_void_p(x11.XOpenDisplay(None))
    arrows = [x11.XKeysymToKeycode(dpy, x11.XStringToKeysym(name)) for name in (b"Right", b"Left")]
    events = []

    def send(kind, call):
        t = time.monotonic() * 1000
        call()
        x11.XFlush(dpy)
        events.append((kind, t))

    xtst.XTestFakeMotionEvent(dpy, -1, wx + cx, wy + cy, 0)
    x11.XFlush(dpy)
    time.sleep(0.5)
    for i in range(count):
        # Off the beat on purpose: presses land anywhere in the frame period, as a player's do.
        send("press", lambda: xtst.XTestFakeButtonEvent(dpy, 1, True, 0))
        time.sleep(0.23 + 0.0137 * (i % 7))
        send("release", lambda: xtst.XTestFakeButtonEvent(dpy, 1, False, 0))
        time.sleep(0.41 + 0.0111 * (i % 5))
    for i in range(count):
        # The first arrow only shows the cursor on the first cell; Right again before the Lefts, so no Left is
        # pressed against the edge, where it changes nothing and no frame could show it.
        key = arrows[0] if i == 0 else arrows[(i + 1) % 2]
        send("key", lambda: xtst.XTestFakeKeyEvent(dpy, key, True, 0))
        time.sleep(0.05)
        xtst.XTestFakeKeyEvent(dpy, key, False, 0)
        x11.XFlush(dpy)
        time.sleep(0.37 + 0.0123 * (i % 6))
    with open(out, "w") as f:
        for kind, t in events:
            f.write(f"{kind} {t:.3f}\n")


def report(events_path, trace_path):
    shown = []
    with open(trace_path) as f:
        for line in f:
            ms, taken, changed = line.split()
            shown.append((float(ms), int(taken), changed == "1"))
    by_kind = {}
    with open(events_path) as f:
        for line in f:
            kind, t = line.split()
            t = float(t)
            before = [s for s in shown if s[0] <= t]
            taken_before = before[-1][1] if before else 0
            after = next((s for s in shown if s[0] > t and s[1] > taken_before and s[2]), None)
            by_kind.setdefault(kind, []).append(None if after is None else after[0] - t)
    period = 1000 / 60
    for kind, delays in by_kind.items():
        seen = sorted(d for d in delays if d is not None)
        missing = len(delays) - len(seen)
        if not seen:
            print(f"{kind}: no frame showed any of {len(delays)} events")
            continue
        p95 = seen[min(len(seen) - 1, int(0.95 * len(seen) + 0.999) - 1)]
        median = statistics.median(seen)
        print(f"{kind}: {len(seen)} events, input to shown frame median {median:.1f} ms ({median / period:.2f} frame periods), "
              f"p95 {p95:.1f} ms ({p95 / period:.2f}), worst {seen[-1]:.1f} ms" + (f", {missing} never shown" if missing else ""))


def click(wx, wy, x, y, board_path, out):
    x11 = ctypes.CDLL("libX11.so.6")
    xtst = ctypes.CDLL("libXtst.so.6")
    x11.XOpenDisplay.restype = ctypes.c_void_p
    dpy = ctypes.c_void_p(x11.XOpenDisplay(None))
    xtst.XTestFakeMotionEvent(dpy, -1, wx + x, wy + y, 0)
    x11.XFlush(dpy)
    time.sleep(0.3)
    t = time.monotonic() * 1000
    xtst.XTestFakeButtonEvent(dpy, 1, True, 0)
    x11.XFlush(dpy)
    time.sleep(0.08)
    xtst.XTestFakeButtonEvent(dpy, 1, False, 0)
    x11.XFlush(dpy)
    # The board file is rewritten in the frame the board became active, just before that frame is shown.
    seen = None
    while seen is None and time.monotonic() * 1000 < t + 10000:
        try:
            with open(board_path) as f:
                if '"BoardActive"' in f.read():
                    seen = time.monotonic() * 1000
        except OSError:
            pass
        time.sleep(0.001)
    with open(out, "w") as f:
        f.write(f"{t:.3f} {seen if seen is not None else -1:.3f}\n")


def board(click_path, trace_path, board_path):
    with open(click_path) as f:
        t, seen = map(float, f.read().split())
    shown = []
    with open(trace_path) as f:
        for line in f:
            ms, taken, changed = line.split()
            shown.append((float(ms), changed == "1"))
    # That frame is shown within a millisecond or two of the file's rename; the file is read every millisecond.
    first = None if seen < 0 else next((s[0] for s in shown if s[0] >= seen - 2), None)
    changed = [s[0] for s in shown if s[1] and t < s[0] < t + 5000]
    if first is None:
        print("category click: no frame showed the board")
        return
    print(f"category click: press to the first frame with the board {first - t:.1f} ms, "
          f"to its last changing frame (letters faded in, board still) {changed[-1] - t:.1f} ms")


if __name__ == "__main__":
    if sys.argv[1] == "inject":
        inject(*map(int, sys.argv[2:7]), sys.argv[7])
    elif sys.argv[1] == "click":
        click(*map(int, sys.argv[2:6]), sys.argv[6], sys.argv[7])
    elif sys.argv[1] == "board":
        board(sys.argv[2], sys.argv[3], sys.argv[4])
    else:
        report(sys.argv[2], sys.argv[3])
