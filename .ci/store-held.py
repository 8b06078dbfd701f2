"""Another program holds a write transaction on the store for a whole 5 s headless run.

The game must not wait for it (frame p99 far below the 2 s a commit used to wait), must warn once,
and must write its values once the holder lets go. Prints the frame figures.
"""
import os
import re
import sqlite3
import subprocess
import sys
import tempfile

app = sys.argv[1]
folder = tempfile.mkdtemp()
store = os.path.join(folder, "preferences.db")
game = ["dotnet", app, "--headless", "--data-dir", folder]
subprocess.run(game + ["--seconds", "0.1"], check=True, capture_output=True)  # makes the store

holder = sqlite3.connect(store, isolation_level=None)
holder.execute("BEGIN IMMEDIATE")
holder.execute("CREATE TABLE IF NOT EXISTS backup_marker (a)")
run = subprocess.Popen(game + ["--seconds", "5", "--stats"], stdout=subprocess.PIPE, stderr=subprocess.PIPE, text=True)
stats = run.stdout.readline()  # printed at the end of the run, before the store's last save
holder.execute("ROLLBACK")
holder.close()
_, log = run.communicate(timeout=60)

p99 = float(re.search(r"frame_p99_ms=([\d.]+)", stats).group(1))
keys = sqlite3.connect(store).execute("SELECT count(*) FROM kv").fetchone()[0]
warnings = log.count("another program holds")
print(f"store held: exit {run.returncode}, frame_p99_ms={p99}, {warnings} warning(s), {keys} keys written after the lock went")
if run.returncode != 0 or p99 >= 100 or warnings != 1 or keys == 0:
    print(log[-2000:])
    sys.exit(1)
