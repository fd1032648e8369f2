#!/usr/bin/env python3
"""Plays a scripted career of the game again and again, each time with one fault of the disk injected by strace
into the writes or the flushes of progress.db-wal, and checks every run: it must end normally (exit code 0, no
trace), and the store it leaves must hold a whole step of the career, the last one announced or a later one (a
flush that failed may still have reached the disk). Needs strace and a built host. Run it as

    python3 bench/disk-faults.py src/RingBrawl.Desktop/bin/Release/net10.0/RingBrawl.Desktop.dll [positions]

Each of the first `positions` (default 24) system calls on the log is made to fail once, and from there on, as
a full disk (ENOSPC) and a failing one (EIO) make it fail. Prints the tally as one line of JSON, then each
faulty run."""
import concurrent.futures
import json
import os
import shutil
import sqlite3
import subprocess
import sys
import tempfile

KEYS = ["CurrentLevel", "PlayerCoins", "PlayerAddCoins", "PlayerHealthRate", "PlayerStrengthRate", "PreviousLooseState"]
CAREER = ["--headless", "--autoplay", "--bouts", "3", "--seed", "3", "--announce-saves"]
NOTHING = tuple("-" for _ in KEYS)


def announced(line):
    return tuple(pair.split("=", 1)[1] for pair in line.split()[1:])


def stored(folder):
    """What the store holds, as a copy opened the way the next start would open it."""
    database = os.path.join(folder, "progress.db")
    if not os.path.exists(database):
        return NOTHING
    copy = tempfile.mkdtemp()
    for suffix in ["", "-wal"]:
        if os.path.exists(database + suffix):
            shutil.copy(database + suffix, os.path.join(copy, "progress.db" + suffix))
    connection = sqlite3.connect(os.path.join(copy, "progress.db"))
    try:
        rows = dict(connection.execute("SELECT key, value FROM entries").fetchall())
    except sqlite3.OperationalError:
        rows = {}
    connection.close()
    shutil.rmtree(copy)
    return tuple(str(rows[key]) if key in rows else "-" for key in KEYS)


def play(host, injection):
    folder = tempfile.mkdtemp()
    strace = [] if injection is None else [
        "strace", "-f", "-qq", "--seccomp-bpf", "-o", "/dev/null", "-P", os.path.join(folder, "progress.db-wal"),
        "-e", "trace=pwrite64,fsync,fdatasync", "-e", "inject=" + injection]
    run = subprocess.run(strace + ["dotnet", host] + CAREER + ["--data-dir", folder], capture_output=True, text=True, timeout=600)
    steps = [announced(line) for line in run.stdout.splitlines() if line.startswith("saved ")]
    left = stored(folder)
    shutil.rmtree(folder)
    return injection, run.returncode, run.stderr, steps, left


def main():
    host = sys.argv[1]
    positions = int(sys.argv[2]) if len(sys.argv) > 2 else 24
    career = play(host, None)[3]
    injections = []
    for n in range(1, positions + 1):
        injections += [f"pwrite64:error=ENOSPC:when={n}", f"pwrite64:error=ENOSPC:when={n}+", f"pwrite64:error=EIO:when={n}",
                       f"fsync:error=EIO:when={n}", f"fsync:error=EIO:when={n}+"]
    tally = {"runs": 0, "exit 0": 0, "traces": 0, "whole": 0, "as last announced": 0, "a later step": 0, "not whole": 0,
             "runs with a step not announced": 0}
    faulty = []
    with concurrent.futures.ThreadPoolExecutor(6) as pool:
        for injection, exit_code, errors, steps, left in pool.map(lambda i: play(host, i), injections):
            tally["runs"] += 1
            tally["exit 0"] += exit_code == 0
            traced = "   at " in errors or "Unhandled" in errors
            tally["traces"] += traced
            tally["runs with a step not announced"] += len(steps) < len(career)
            last = career.index(steps[-1]) if steps and steps[-1] in career else -1
            at = career.index(left) if left in career else (-1 if left == NOTHING else None)
            if at is not None and at >= last and all(step in career for step in steps):
                tally["whole"] += 1
                tally["as last announced" if at == last else "a later step"] += 1
            else:
                tally["not whole"] += 1
                faulty.append(f"{injection}: the store holds {left}, the last step announced was {steps[-1] if steps else None}")
            if exit_code != 0 or traced:
                faulty.append(f"{injection}: exit code {exit_code}: {errors.splitlines()[0] if errors else ''}")
    print(json.dumps(tally))
    for line in faulty:
        print(line)
    return 0 if not faulty else 1


if __name__ == "__main__":
    sys.exit(main())
