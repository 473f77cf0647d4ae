#!/usr/bin/env bash
# Starts vsftpd on a free port of 127.0.0.1 for the FTP tests: anonymous logins only, files served from DIR/root,
# uploads into DIR/root/incoming. Prints "PORT PID" once the server accepts connections.
# Usage: start-vsftpd.sh DIR   (VSFTPD names the binary; default /usr/sbin/vsftpd)
set -euo pipefail
dir=$1
bin=${VSFTPD:-/usr/sbin/vsftpd}
[ -x "$bin" ] || { echo "vsftpd is not installed at $bin" >&2; exit 3; }

mkdir -p "$dir/root/incoming" "$dir/empty"
# The anonymous user must reach the folders, and vsftpd refuses a chroot root that it may write to.
chmod 755 "$dir" "$dir/root" "$dir/empty"
chmod 777 "$dir/root/incoming"

for _ in $(seq 20); do
  port=$((20000 + RANDOM % 20000))
  cat > "$dir/vsftpd.conf" <<CONF
listen=YES
listen_ipv6=NO
listen_address=127.0.0.1
listen_port=$port
background=NO
anonymous_enable=YES
local_enable=NO
no_anon_password=YES
anon_root=$dir/root
write_enable=YES
anon_upload_enable=YES
anon_umask=022
pasv_enable=YES
pasv_address=127.0.0.1
pasv_min_port=$((port + 1))
pasv_max_port=$((port + 40))
seccomp_sandbox=NO
secure_chroot_dir=$dir/empty
xferlog_enable=NO
dirmessage_enable=NO
CONF
  if [ "$(id -u)" -ne 0 ]; then echo "run_as_launching_user=YES" >> "$dir/vsftpd.conf"; fi
  "$bin" "$dir/vsftpd.conf" > "$dir/vsftpd.log" 2>&1 &
  pid=$!
  for _ in $(seq 50); do
    if ! kill -0 "$pid" 2>/dev/null; then break; fi
    if (exec 3<>"/dev/tcp/127.0.0.1/$port") 2>/dev/null; then
      echo "$port $pid"
      exit 0
    fi
    sleep 0.1
  done
  kill "$pid" 2>/dev/null || true
done
echo "vsftpd did not start:" >&2
cat "$dir/vsftpd.log" >&2
exit 1
